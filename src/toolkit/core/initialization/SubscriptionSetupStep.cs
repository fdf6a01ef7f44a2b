/*
 * Prepares the remote paywalls, waits until the store's start has ended, and then branches on
 * whether it succeeded. Only a ready store leads to the configuration version event and a new
 * subscription back-end. The step returns true on both branches.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Sets up the remote paywalls, then gives the subscriptions their back-end once the store is up.</summary>
public sealed class SubscriptionSetupStep : BaseInitializationStep
{
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public override async Task<bool> Execute()
    {
        await InitRemoteSub();
        await Wait.Until(() => Context.PurchaseManager.IsInitFinished);
        if (Context.PurchaseManager.IsReady)
        {
            Context.analyticsManager.SendConfigVersionEvent();
            Context.subscriptionManager.SetImplementation(ImplementationsFactory.CreateSubscriptionImplementation());
        }
        else
        {
            // With no store the subscriptions keep the implementation they had, and the first
            // paywall is reported as closed at once, so code that continues from that callback is
            // still reached.
            Context.OnFirstSubscriptionClosed?.Invoke();
        }

        return true;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task InitRemoteSub()
    {
        await Context.RemoteSubInit.InitializeAsync();
        await Context.RemoteSubInit.DownloadAsync();
    }
}
