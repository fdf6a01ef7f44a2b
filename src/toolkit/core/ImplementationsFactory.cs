/*
 * Creates the SDK starters and the back-end behind each manager, from SDKSettings and from objects
 * that the caller may pass in. A passed object that implements the wanted interface wins over the
 * settings; null or an object of another type falls through to the default without an error. The
 * settings are read at each call, so a later change affects only what is created afterwards.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Decides from the settings which vendors start and which back-end each manager gets.</summary>
public static class ImplementationsFactory
{
    private static bool AdsEnabled => SDKSettings.Instance.AdsSettings.IsEnabled;

    private static bool UseFakeStore => SDKSettings.Instance.StoreSettings.UseFakeStore;

    /// <summary>
    /// Returns new objects on every call. The list holds one purchase starter: the mock with a
    /// listener of its own for the fake store, otherwise the dummy.
    /// </summary>
    public static List<ISDKInit> CreateSDKinits() =>
    [
        new MediationInit(),
        new AppsFlyerSDKInit(),
        UseFakeStore ? new MockPurchaseInit(new MockPurchaseListener()) : new DummyPurchaseInit(),
        new FirebaseInit(),
        new ByteBrewInit(),
    ];

    public static IInterstial CreateInterstitialImplementation(object? possibleImplementation = null) =>
        possibleImplementation as IInterstial ?? (AdsEnabled ? new MediationAds() : new DummyAdsImplementation());

    public static IRewardedAd CreateRewardedImplementation(object? possibleImplementation = null) =>
        possibleImplementation as IRewardedAd ?? (AdsEnabled ? new MediationAds() : new DummyAdsImplementation());

    public static IBannerAd CreateBannerImplementation(object? possibleImplementation = null) =>
        possibleImplementation as IBannerAd ?? new MediationAds();

    public static IMrecAd CreateMrecImplementation() => AdsEnabled ? new DummyMrecAds() : new NoInternetMrec();

    /// <summary>
    /// Choose gets functions rather than objects, so a back-end is constructed only if its function
    /// is called.
    /// </summary>
    public static IRemoteConfig CreateRemoteConfigImplementation() =>
        SDKSettings.Instance.RemoteConfigSettings.Choose<IRemoteConfig>(
        firebase: () => new FirebaseRemoteConfig(),
        byteBrew: () => new ByteBrewRemoteConfig(),
        otherwise: () => new DummyRemoteConfig());

    /// <summary>The fake store's paywalls need both switches on; this edition keeps the paywall switch off.</summary>
    public static ISubscription CreateSubscriptionImplementation(object? possibleImplementation = null) =>
        possibleImplementation as ISubscription
        ?? (UseFakeStore && SDKSettings.Instance.SubscriptionSettings.IsEnabled ? new MockSubscription() : new DummySubscription());

    public static IRateUs CreateRateUsImplementation(object? possibleImplementation = null) =>
        possibleImplementation as IRateUs ?? new DummyRateUs();

    /// <summary>
    /// The mock store gets the listener as it is, even null; the dummy store gets a
    /// DummyStoreListener in place of null.
    /// </summary>
    public static IStoreHandler CreateStoreHandlerImplementation(IStoreEventListener? storeListener) =>
        UseFakeStore ? new MockStoreHandler(storeListener) : new DummyStoreHandler(storeListener ?? new DummyStoreListener());
}
