using Tamo.TamoToolKit.UIElements;

namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Everything that the start-up chain builds. Each manager is null until its step has run.</summary>
public sealed class TamoToolKitContext
{
    public event Action? Initialized;

    public bool IsInitializeStarted { get; set; }

    public bool IsInitializeCompleted { get; set; }

    public Action? OnFirstSubscriptionClosed { get; init; }

    public IReadOnlyList<ISDKInit> SdksToInit { get; set; } = [];

    public IReadOnlyList<IReadyCheck> ReadyChecks { get; set; } = [];

    public LoadingScreen? LoadingScreen { get; set; }

    public GameStatistic GameStatistic { get; set; } = null!;

    public RemoteConfigManager remoteConfigManager { get; set; } = null!;

    public AdManager adManager { get; set; } = null!;

    /// <summary>A limiter replaced here is released, unless the ad manager still paces by it.</summary>
    public AdsLimiter AdsLimiter
    {
        get;
        set
        {
            var replaced = field;
            field = value;
            if (replaced is not null && replaced != value && replaced != adManager?.AdsLimiter)
                replaced.Dispose();
        }
    } = null!;

    public AnalyticsManager analyticsManager { get; set; } = null!;

    public PushNotificationManager PushNotificationManager { get; set; } = null!;

    public PurchaseManager PurchaseManager { get; set; } = null!;

    public SubscriptionsManager subscriptionManager { get; set; } = null!;

    public RateUsManager RateUsManager { get; set; } = null!;

    public NativeRateUs NativeRateUs { get; set; } = null!;

    public RemoteSubInit RemoteSubInit { get; set; } = null!;

    public RemoteOffersInit RemoteOffersInit { get; set; } = null!;

    public OffersManager OffersManager { get; set; } = null!;

    public IOffersConfigLoader OffersConfigLoader { get; set; } = null!;

    /// <summary>Nothing asks it for anything in this edition.</summary>
    public PlacementsManager PlacementsManager { get; set; } = null!;

    /// <summary>The store's initializer among <see cref="SdksToInit"/>, if there is one.</summary>
    public PurchaseInit? PurchaseInit { get; set; }

    public IStoreHandler StoreHandler { get; set; } = null!;

    /// <summary>Null when the settings give no address to download store data from.</summary>
    public StoreDataDownloadManager? DataDownloadManager { get; set; }

    public void InitializeInvoke() => Initialized?.Invoke();
}
