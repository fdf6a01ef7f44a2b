namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>The service that finds and shows advertisements. Every callback says which format it is about.</summary>
public interface IAdMediationSdk
{
    event Action Initialized;

    event Action<AdTypes, AdInfo> Loaded;

    event Action<AdTypes, AdError> LoadFailed;

    event Action<AdTypes, AdInfo> Displayed;

    event Action<AdTypes, AdInfo, AdError> DisplayFailed;

    event Action<AdTypes, AdInfo> Clicked;

    event Action<AdTypes, AdInfo> RevenuePaid;

    event Action<AdInfo, AdReward> RewardReceived;

    event Action<AdTypes, AdInfo> Hidden;

    bool IsInitialized { get; }

    bool HasConfiguration { get; }

    bool HasUserConsent { get; set; }

    bool DoNotSell { get; set; }

    void Start(string sdkKey);

    void Load(AdTypes format, string unitId);

    bool IsReady(string unitId);

    /// <summary>Shows a loaded interstitial or rewarded video.</summary>
    void Show(AdTypes format, string unitId, string placement);

    /// <summary>Makes the unit's banner at the bottom centre of the screen.</summary>
    void CreateBanner(string unitId, Color background);

    void SetBannerVisible(string unitId, bool visible);

    void ShowDebugger();
}

/// <summary>One advertisement; its revenue is in US dollars.</summary>
public sealed record AdInfo(string UnitId, string Format, string? NetworkName, string Placement, double Revenue);

/// <summary>Why an advertisement was not loaded or shown, in the words of the mediator and of the network behind it.</summary>
public sealed record AdError(int Code, string Message, int NetworkCode = 0, string NetworkMessage = "");

public sealed record AdReward(string Label, int Amount);
