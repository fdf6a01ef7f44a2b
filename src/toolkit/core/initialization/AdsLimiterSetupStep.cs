namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Installs the pacing rules anew, now that remote configuration and the player's subscriptions are known.</summary>
public sealed class AdsLimiterSetupStep : BaseInitializationStep
{
    public override Task<bool> Execute()
    {
        Context.AdsLimiter = AdsLimiterProvider.DefaultLimiter;
        Context.adManager.SetAdsLimiter(Context.AdsLimiter);
        return Task.FromResult(true);
    }
}
