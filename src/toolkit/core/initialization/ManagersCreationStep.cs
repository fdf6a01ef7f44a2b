namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Builds every manager over offline placeholders, so that each can be called before any vendor has started.</summary>
public sealed class ManagersCreationStep : BaseInitializationStep
{
    public override Task<bool> Execute()
    {
        CreateManagerInstances();
        SetReadyChecks();
        DebugConsoleHandler.Instance.Init();
        return Task.FromResult(true);
    }

    private void CreateManagerInstances()
    {
        Context.remoteConfigManager =
            new RemoteConfigManager(new NoInternetRemoteConfig(), new NoInternetRemoteConfig(), new RemoteConfigFactory());
        Context.AdsLimiter = new AdsLimiter();
        Context.adManager = new AdManager(
            new NoInternetInterstitial(), new NoInternetRewarded(), Context.AdsLimiter, new NoInternetBanner(), Context.GameStatistic);
        Context.analyticsManager = new AnalyticsManager(Context.GameStatistic, new NoInternetTrackersHolder(), (_, _) => 0);
        Context.PushNotificationManager = new PushNotificationManager();
    }

    private void SetReadyChecks() =>
        Context.ReadyChecks = [Context.adManager, Context.analyticsManager, Context.PushNotificationManager];
}
