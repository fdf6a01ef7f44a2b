/*
 * Moves the managers in the shared context from placeholders to working back-ends, then holds the
 * start-up chain until the essentials have settled. Execute installs the back-ends, starts the
 * store, and waits in turn for the remote configuration, the end of the store's start and the
 * currency rates. Both waits poll flags on the managers rather than awaiting the work that sets
 * them. A failed store is logged but does not stop the step, which still returns true.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Swaps the offline placeholders for the real back-ends and waits for what the toolkit cannot run without.</summary>
public sealed class ManagersSetupStep : BaseInitializationStep
{
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public override async Task<bool> Execute()
    {
        InstallBackEnds();
        // Started before the configuration wait so that the two can overlap. The callback only
        // logs a failure; the end of the start is read from IsInitFinished below.
        Context.PurchaseManager.Initilize(Context.StoreHandler, OnPurchaseManagerInitialized);
        await CheckIsRemoteConfigUpdated();
        await WaitForPurchaseManagerReady();
        await Context.PurchaseManager.LoadCurrencyRatesAsync();
        Trace("Currency rates loaded");
        return true;
    }

    private void InstallBackEnds()
    {
        // Created first because the rewarded and banner factories take this same instance, which
        // the ad manager then receives too.
        var interstitial = ImplementationsFactory.CreateInterstitialImplementation();
        var rewarded = ImplementationsFactory.CreateRewardedImplementation(interstitial);
        var banner = ImplementationsFactory.CreateBannerImplementation(interstitial);
        var mrec = ImplementationsFactory.CreateMrecImplementation();
        var rateUs = ImplementationsFactory.CreateRateUsImplementation();
        var remoteConfig = ImplementationsFactory.CreateRemoteConfigImplementation();

        // Not awaited, so the trackers, rating prompt and ads are installed without waiting for
        // the configuration; CheckIsRemoteConfigUpdated does that waiting later.
        Context.remoteConfigManager.SetImplementationAndInitAsync(remoteConfig).ForgetQuietly();
        Context.analyticsManager.SetTrackers(AnalyticsImplementationFactory.CreateTrackersList(AnalyticsSettings.Instance));
        Context.NativeRateUs.SetImplementation(rateUs);
        Context.adManager.SetImplementation(interstitial, rewarded, banner, mrec);
    }

    private static void OnPurchaseManagerInitialized(bool success)
    {
        if (!success)
            TamoGamesLoger.DebugError("[TamoToolKit init] PurchaseManager initialization failed");
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task CheckIsRemoteConfigUpdated()
    {
        var remoteConfig = Context.remoteConfigManager;
        if (!remoteConfig.IsConfigUpdated)
        {
            // Subscribing arms the manager's fallback. Without it a silent back-end would hold up every later wait for good.
            remoteConfig.OnConfigUpdated += () => { };
            await Wait.Until(() => remoteConfig.IsConfigUpdated);
        }

        Trace("RemoteConfigManager ConfigUpdated");
    }

    /// <summary>Ends whether the store came up or failed.</summary>
    private Task WaitForPurchaseManagerReady() => Wait.Until(() => Context.PurchaseManager.IsInitFinished);
}
