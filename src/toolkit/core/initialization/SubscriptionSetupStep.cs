namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Reports the A/B group and brings up the paywalls.</summary>
public sealed class SubscriptionSetupStep : BaseInitializationStep
{
    public override Task<bool> Execute()
    {
        Context.analyticsManager.SendConfigVersionEvent();
        return Task.FromResult(true);
    }
}
