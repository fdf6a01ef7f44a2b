namespace Tamo.TamoToolKit.Runtime;

/// <summary>Decides from the settings which vendors start and which back-end each manager gets.</summary>
public static class ImplementationsFactory
{
    private static bool AdsEnabled => SDKSettings.Instance.AdsSettings.IsEnabled;

    public static List<ISDKInit> CreateSDKinits() =>
    [
        new MediationInit(),
        new AppsFlyerSDKInit(),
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

    public static IRemoteConfig CreateRemoteConfigImplementation() =>
        SDKSettings.Instance.RemoteConfigSettings.Choose<IRemoteConfig>(
        firebase: () => new FirebaseRemoteConfig(),
        byteBrew: () => new ByteBrewRemoteConfig(),
        otherwise: () => new DummyRemoteConfig());
}
