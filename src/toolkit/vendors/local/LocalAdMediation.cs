using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>
/// Plays the game's own <see cref="VideoCard"/> in place of an advertisement.
/// It draws no banner and earns nothing.
/// </summary>
public sealed class LocalAdMediation : IAdMediationSdk
{
    private const string NetworkName = "House";

    private readonly HashSet<string> _loadedUnits = [];

    public event Action? Initialized;

    public event Action<AdTypes, AdInfo>? Loaded;

    public event Action<AdTypes, AdInfo>? Displayed;

    public event Action<AdTypes, AdInfo, AdError>? DisplayFailed;

    public event Action<AdTypes, AdInfo>? RevenuePaid;

    public event Action<AdInfo, AdReward>? RewardReceived;

    public event Action<AdTypes, AdInfo>? Hidden;

    // The card is always at hand, and it leads nowhere.
    public event Action<AdTypes, AdError> LoadFailed
    {
        add { }
        remove { }
    }

    public event Action<AdTypes, AdInfo> Clicked
    {
        add { }
        remove { }
    }

    public bool IsInitialized { get; private set; }

    public bool HasConfiguration => IsInitialized;

    public bool HasUserConsent { get; set; }

    public bool DoNotSell { get; set; }

    public void Start(string sdkKey) => NextFrame.Run(() =>
    {
        IsInitialized = true;
        Initialized?.Invoke();
    });

    public void Load(AdTypes format, string unitId) => NextFrame.Run(() =>
    {
        if (_loadedUnits.Add(unitId))
            Loaded?.Invoke(format, Describe(format, unitId, placement: ""));
    });

    public bool IsReady(string unitId) => _loadedUnits.Contains(unitId);

    public void Show(AdTypes format, string unitId, string placement)
    {
        var ad = Describe(format, unitId, placement);
        if (_loadedUnits.Remove(unitId) && Assets.Load<Template<VideoCard>>(VideoCard.ResourcePath) is { } card)
            PlayAsync(card.Instantiate(), format, ad).Forget();
        else
            NextFrame.Run(() => DisplayFailed?.Invoke(format, ad, new AdError(-1, "There is no advertisement to show.")));
    }

    public void CreateBanner(string unitId, Color background)
    {
    }

    public void SetBannerVisible(string unitId, bool visible)
    {
    }

    public void ShowDebugger() => Log.Info($"[LocalAdMediation] Initialized: {IsInitialized}. Loaded units: {_loadedUnits.Count}.");

    private static AdInfo Describe(AdTypes format, string unitId, string placement) =>
        new(unitId, format.ToString().ToUpperInvariant(), NetworkName, placement, Revenue: 0);

    // Each report runs by itself, so that a listener that throws cannot keep the close from being reported.
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PlayAsync(VideoCard card, AdTypes format, AdInfo ad)
    {
        NextFrame.Run(() => Displayed?.Invoke(format, ad));
        NextFrame.Run(() => RevenuePaid?.Invoke(format, ad));

        // The reward waits for the card to go, so that the game's celebration of it is not played behind the card.
        await Wait.Until(() => card.IsClosed);
        await Wait.NextFrame();
        if (card.WasWatched && format == AdTypes.Rewarded)
            NextFrame.Run(() => RewardReceived?.Invoke(ad, new AdReward("reward", 1)));

        await Wait.NextFrame();
        NextFrame.Run(() => Hidden?.Invoke(format, ad));
    }
}
