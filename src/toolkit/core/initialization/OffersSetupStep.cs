namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Configures the offer engine and arranges for the start-up placement to run once the toolkit is up.</summary>
public sealed class OffersSetupStep : BaseInitializationStep
{
    private const float PollSeconds = 0.1f;

    public override async Task<bool> Execute()
    {
        while (!Context.remoteConfigManager.IsConfigUpdated)
            await Wait.RealSeconds(PollSeconds);

        Context.Initialized += OnTamoToolkitInitialized;
        return true;
    }

    private void OnTamoToolkitInitialized()
    {
        if (!AdManager.UseCustomBannerAndInterControl)
            Context.adManager.ShowBanner();
    }
}
