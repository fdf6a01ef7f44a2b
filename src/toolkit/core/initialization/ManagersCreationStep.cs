namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Builds every manager over offline placeholders, so that each can be called before any vendor has started.</summary>
public sealed class ManagersCreationStep : BaseInitializationStep
{
    public override Task<bool> Execute()
    {
        CreateManagerInstances();
        SetReadyChecks();
        DebugConsoleHandler.Instance.Init();
        Context.PurchaseInit = Context.SdksToInit.OfType<PurchaseInit>().FirstOrDefault();
        Context.StoreHandler = ImplementationsFactory.CreateStoreHandlerImplementation(Context.PurchaseInit?.GetStoreListener());
        Context.DataDownloadManager?.StartDownloadAsync().ForgetQuietly();
        return Task.FromResult(true);
    }

    private void CreateManagerInstances()
    {
        var settings = SDKSettings.Instance;
        Context.RateUsManager = new RateUsManager(settings.RateUsSettings, Context.GameStatistic);
        Context.remoteConfigManager =
            new RemoteConfigManager(new NoInternetRemoteConfig(), new NoInternetRemoteConfig(), new RemoteConfigFactory());
        Context.AdsLimiter = new AdsLimiter();
        Context.adManager = new AdManager(
            new NoInternetInterstitial(), new NoInternetRewarded(), Context.AdsLimiter, new NoInternetBanner(), Context.GameStatistic);
        Context.PurchaseManager = new PurchaseManager(new NoInternetPurchaseProvider(), new NoInternetStoreHandler());
        Context.DataDownloadManager = CreateStoreDataDownloadManager(settings.StoreSettings);
        Context.analyticsManager = new AnalyticsManager(Context.GameStatistic, new NoInternetTrackersHolder(), (_, _) => 0);
        Context.PushNotificationManager = new PushNotificationManager();
    }

    /// <summary>Without an address there is nothing to download, and the store starts without waiting for its data.</summary>
    private static StoreDataDownloadManager? CreateStoreDataDownloadManager(IAPSettings store) =>
        string.IsNullOrEmpty(store.StoreDataDownloadUrl)
            ? null
            : new StoreDataDownloadManager(store.StoreDataDownloadUrl, App.Name, store.StoreDataFileName);

    private void SetReadyChecks() =>
        Context.ReadyChecks = [Context.adManager, Context.analyticsManager, Context.PurchaseManager, Context.PushNotificationManager];
}
