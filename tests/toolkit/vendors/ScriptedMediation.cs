/*
 * Simulates an ad mediation SDK whose progress a test controls. Start and Load raise their own
 * events, while Show only notes the advertisement and counts it. The test then calls Display,
 * FailToDisplay, Click, Reward or Hide to raise the matching events for the advertisement last
 * shown, so Show has to come first.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>A mediation SDK whose advertisements do what the test tells them to.</summary>
public sealed class ScriptedMediation : IAdMediationSdk
{
    /// <summary>
    /// Unit ids that are loaded and not yet shown.
    /// </summary>
    private readonly HashSet<string> _loaded = [];

    private (AdTypes Format, AdInfo Ad) _showing;

    public event Action? Initialized;
    public event Action<AdTypes, AdInfo>? Loaded;
    public event Action<AdTypes, AdError>? LoadFailed;
    public event Action<AdTypes, AdInfo>? Displayed;
    public event Action<AdTypes, AdInfo, AdError>? DisplayFailed;
    public event Action<AdTypes, AdInfo>? Clicked;
    public event Action<AdTypes, AdInfo>? RevenuePaid;
    public event Action<AdInfo, AdReward>? RewardReceived;
    public event Action<AdTypes, AdInfo>? Hidden;

    public bool IsInitialized { get; private set; }

    public bool HasConfiguration => IsInitialized;

    public bool HasUserConsent { get; set; }

    public bool DoNotSell { get; set; }

    public bool HasNoFill { get; set; }

    public bool IsBannerVisible { get; private set; }

    public int ShowCount { get; private set; }

    /// <summary>
    /// Posted to the main thread, so the SDK becomes initialized when that queue runs.
    /// </summary>
    public void Start(string sdkKey) => MainThread.Post(() =>
    {
        // Set before the event, so handlers already see the SDK as initialized.
        IsInitialized = true;
        Initialized?.Invoke();
    });

    public void Load(AdTypes format, string unitId)
    {
        // Events are raised inside this call. Loading a unit that is already loaded raises
        // nothing, and no fill leaves the unit's readiness as it was.
        if (HasNoFill)
            LoadFailed?.Invoke(format, new AdError(204, "No fill", 3, "Nothing to sell"));
        else if (_loaded.Add(unitId))
            Loaded?.Invoke(format, new AdInfo(unitId, "", "Network", "", 0));
    }

    public bool IsReady(string unitId) => _loaded.Contains(unitId);

    public void Show(AdTypes format, string unitId, string placement)
    {
        // Showing uses up the advertisement: IsReady is false until the unit is loaded again.
        _loaded.Remove(unitId);
        _showing = (format, new AdInfo(unitId, "", "Network", placement, Revenue: 0.0025));
        ShowCount++;
    }

    public void SetBannerVisible(string unitId, bool visible) => IsBannerVisible = visible;

    public void CreateBanner(string unitId, Color background) { }

    public void ShowDebugger() => Log.Info("Mediation debugger");

    public void Display()
    {
        // Revenue follows at once, so each display also reports the 0.0025 set in Show.
        Displayed?.Invoke(_showing.Format, _showing.Ad);
        RevenuePaid?.Invoke(_showing.Format, _showing.Ad);
    }

    /// <summary>
    /// The unit stays unloaded after a failure, so another Load is needed before it is ready.
    /// </summary>
    public void FailToDisplay() => DisplayFailed?.Invoke(_showing.Format, _showing.Ad, new AdError(-4205, "Broken"));

    public void Click() => Clicked?.Invoke(_showing.Format, _showing.Ad);

    public void Reward() => RewardReceived?.Invoke(_showing.Ad, new AdReward("coins", 1));

    public void Hide() => Hidden?.Invoke(_showing.Format, _showing.Ad);
}
