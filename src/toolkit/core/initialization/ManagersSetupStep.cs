namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Swaps the offline placeholders for the real back-ends and waits for what the toolkit cannot run without.</summary>
public sealed class ManagersSetupStep : BaseInitializationStep
{
    public override async Task<bool> Execute()
    {
        InstallBackEnds();
        await CheckIsRemoteConfigUpdated();
        return true;
    }

    private void InstallBackEnds()
    {
        var interstitial = ImplementationsFactory.CreateInterstitialImplementation();
        var rewarded = ImplementationsFactory.CreateRewardedImplementation(interstitial);
        var banner = ImplementationsFactory.CreateBannerImplementation(interstitial);
        var mrec = ImplementationsFactory.CreateMrecImplementation();
        var remoteConfig = ImplementationsFactory.CreateRemoteConfigImplementation();

        Context.remoteConfigManager.SetImplementationAndInitAsync(remoteConfig).ForgetQuietly();
        Context.analyticsManager.SetTrackers(AnalyticsImplementationFactory.CreateTrackersList(AnalyticsSettings.Instance));
        Context.adManager.SetImplementation(interstitial, rewarded, banner, mrec);
    }

    private async Task CheckIsRemoteConfigUpdated()
    {
        var remoteConfig = Context.remoteConfigManager;
        if (remoteConfig.IsConfigUpdated)
            return;

        // Subscribing arms the manager's fallback. Without it a silent back-end would hold up every later wait for good.
        remoteConfig.OnConfigUpdated += () => Trace("RemoteConfigManager ConfigUpdated");
        await Wait.Until(() => remoteConfig.IsConfigUpdated);
    }
}
