using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The toolkit's one entry point: runs the start-up chain, then hands out the managers that it built.</summary>
public sealed class TamoToolKit
{
    private static TamoToolKit? _instance;

    private TamoToolKitContext? _context;

    static TamoToolKit() => ProcessState.OnReset(() => _instance = null);

    private TamoToolKit()
    {
    }

    /// <summary>Raised once, at the end of start-up. Whoever may come later reads <see cref="wasInitialized"/> first.</summary>
    public event Action? Initialized;

    public static TamoToolKit Instance => _instance ??= new TamoToolKit();

    /// <summary>What start-up has built so far; null before <see cref="Initilize"/>.</summary>
    public TamoToolKitContext? Context => _context;

    public bool wasInitialized => _context is { IsInitializeCompleted: true };

    public bool IsAllSdkReady => _context is not null && _context.ReadyChecks.All(check => check.IsReady);

    public RemoteConfigManager remoteConfigManager => Started.remoteConfigManager;

    public AdManager adManager => Started.adManager;

    public AnalyticsManager analyticsManager => Started.analyticsManager;

    public GameStatistic GameStatistic => Started.GameStatistic;

    public AdsLimiter AdsLimiter => Started.AdsLimiter;

    public PushNotificationManager PushNotificationManager => Started.PushNotificationManager;

    public PurchaseManager PurchaseManager => Started.PurchaseManager;

    public SubscriptionsManager subscriptionManager => Started.subscriptionManager;

    public RateUsManager RateUsManager => Started.RateUsManager;

    public NativeRateUs NativeRateUs => Started.NativeRateUs;

    public OffersManager OffersManager => Started.OffersManager;

    private TamoToolKitContext Started => _context ?? throw new InvalidOperationException("TamoToolKit has not been started.");

    /// <summary>Runs the start-up chain. A second call completes at once, without waiting for the first.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task Initilize(Action? onFirstSubscriptionClosed = null)
    {
        if (_context is { IsInitializeStarted: true })
        {
            TamoGamesLoger.DebugError("TamoToolKit was already initialized");
            return;
        }

        _context = new TamoToolKitContext { OnFirstSubscriptionClosed = onFirstSubscriptionClosed };
        _context.Initialized += () => Initialized?.Invoke();
        await BuildInitializationPipeline().RunAsync(_context);
    }

    private static InitializationPipeline BuildInitializationPipeline() => new(
        new BasicComponentsStep(),
        new ManagersCreationStep(),
        new SDKInitializationStep(),
        new ManagersSetupStep(),
        new SubscriptionSetupStep(),
        new AdsLimiterSetupStep(),
        new OffersSetupStep(),
        new FinalizationStep());
}
