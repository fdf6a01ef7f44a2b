using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Installs the pacing rules that suit the player's subscriptions, once the store can say which are active.</summary>
public sealed class AdsLimiterSetupStep : BaseInitializationStep
{
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public override async Task<bool> Execute()
    {
        Context.AdsLimiter = AdsLimiterProvider.DefaultLimiter;
        await Wait.Until(() => Context.PurchaseManager.IsInitFinished);
        Context.AdsLimiter = AdsLimiterProvider.GetLimiterDependOnActiveSubscription(Context.subscriptionManager);
        Context.adManager.SetAdsLimiter(Context.AdsLimiter);
        return true;
    }
}
