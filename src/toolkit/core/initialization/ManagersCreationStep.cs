/*
 * Fills the shared context with managers, then opens the debug console's launcher, looks up the
 * purchase initialiser and begins the store-data download. It relies on GameStatistic and
 * SdksToInit, which BasicComponentsStep sets. Creation order matters throughout, because later
 * managers take earlier ones from the context as constructor arguments.
 */
namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Builds every manager over offline placeholders, so that each can be called before any vendor has started.</summary>
public sealed class ManagersCreationStep : BaseInitializationStep
{
    public override Task<bool> Execute()
    {
        CreateManagerInstances();
        // Has to follow creation: the list takes the managers the context holds at this moment,
        // not ones assigned later.
        SetReadyChecks();
        DebugConsoleHandler.Instance.Init();
        // Null when no PurchaseInit is among the SDKs; the factory below then receives a null
        // listener.
        Context.PurchaseInit = Context.SdksToInit.OfType<PurchaseInit>().FirstOrDefault();
        Context.StoreHandler = ImplementationsFactory.CreateStoreHandlerImplementation(Context.PurchaseInit?.GetStoreListener());
        // Not awaited, so the step finishes while the download may still be running. Without a
        // manager nothing starts.
        Context.DataDownloadManager?.StartDownloadAsync().ForgetQuietly();
        return Task.FromResult(true);
    }

    private void CreateManagerInstances()
    {
        var settings = SDKSettings.Instance;
        Context.RateUsManager = new RateUsManager(settings.RateUsSettings, Context.GameStatistic);
        Context.NativeRateUs = new NativeRateUs(new NoInternetRateUs());
        Context.remoteConfigManager =
            new RemoteConfigManager(new NoInternetRemoteConfig(), new NoInternetRemoteConfig(), new RemoteConfigFactory());
        // A first limiter for the ad manager to be built with; AdsLimiterSetupStep replaces it
        // once the purchase manager has finished starting.
        Context.AdsLimiter = new AdsLimiter();
        Context.adManager = new AdManager(
            new NoInternetInterstitial(), new NoInternetRewarded(), Context.AdsLimiter, new NoInternetBanner(), Context.GameStatistic);
        Context.PurchaseManager = new PurchaseManager(new NoInternetPurchaseProvider(), new NoInternetStoreHandler());
        Context.subscriptionManager = new SubscriptionsManager(
            new NoInternetSubscription(), Context.GameStatistic, Context.PurchaseManager, Context.adManager);
        // Besides returning the offers context, this call sets Context.OffersManager, which
        // RemoteOffersInit takes two lines below. It needs the purchase and ad managers, so it
        // cannot move above them.
        var offers = CreateOfferEngine();
        Context.RemoteSubInit = new RemoteSubInit(Context.subscriptionManager);
        // The offers context and the toolkit context share this one object. It is assigned
        // afterwards because it needs the manager that was itself built from the offers context.
        offers.RemoteOffersInit = Context.RemoteOffersInit = new RemoteOffersInit(Context.OffersManager);
        Context.DataDownloadManager = CreateStoreDataDownloadManager(settings.StoreSettings);
        // Takes GetWheelIndex from RemoteSubInit, which must therefore exist by now.
        Context.analyticsManager =
            new AnalyticsManager(Context.GameStatistic, new NoInternetTrackersHolder(), Context.RemoteSubInit.GetWheelIndex);
        Context.PushNotificationManager = new PushNotificationManager();
        Context.PlacementsManager = new PlacementsManager();
    }

    private OffersContext CreateOfferEngine()
    {
        var offers = new OffersContext(Context.GameStatistic, Context.PurchaseManager, Context.adManager);
        var storage = new OffersStorage();
        // Set after construction because the factory takes the offers context itself.
        offers.OfferViewFactory = new OfferViewFactory(offers, storage);
        var validators = new OfferActivityValidatorSelector(offers);
        var rewards = new RewardProcessorImplementation();
        var activeOffers = new ActiveOffersProvider(storage, offers, validators);

        // It follows every offer's status by itself, so nothing needs to hold it.
        _ = new OfferResultHandler(rewards, storage, offers, new RewardRollbackFilter(), activeOffers);
        Context.OffersConfigLoader = new OffersRemoteConfigLoader(Context.remoteConfigManager);
        // Storage, validators and rewards are the same instances that the result handler and the
        // active-offers provider use, so they work on the same objects; separate instances would
        // split that state.
        Context.OffersManager = new OffersManager(
            offers, new ConditionEvaluatorImplementation(), new OfferPresenterSelector(offers), storage, validators, rewards);
        return offers;
    }

    /// <summary>Without an address there is nothing to download, and the store starts without waiting for its data.</summary>
    private static StoreDataDownloadManager? CreateStoreDataDownloadManager(IAPSettings store) =>
        string.IsNullOrEmpty(store.StoreDataDownloadUrl)
            ? null
            : new StoreDataDownloadManager(store.StoreDataDownloadUrl, App.Name, store.StoreDataFileName);

    private void SetReadyChecks() =>
        Context.ReadyChecks =
        [
            Context.adManager, Context.analyticsManager, Context.subscriptionManager, Context.PurchaseManager,
            Context.PushNotificationManager, Context.NativeRateUs, Context.OffersManager,
        ];
}
