namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Announces the end of start-up, lets go of the settings assets and sends the launch's first events.</summary>
public sealed class FinalizationStep : BaseInitializationStep
{
    public override Task<bool> Execute()
    {
        Context.IsInitializeCompleted = true;
        Context.PushNotificationManager.Init();
        Context.PurchaseInit?.ProcessForceFullfillment();
        Context.InitializeInvoke();
        ReleaseSettings();
        SendAnalyticsEvents();
        StartFpsDropMonitor();
        Context.LoadingScreen?.Hide();
        return Task.FromResult(true);
    }

    private static void ReleaseSettings()
    {
        SDKSettings.Instance = null;
        AnalyticsSettings.Instance = null;
    }

    private void SendAnalyticsEvents()
    {
        var analytics = Context.analyticsManager;
        analytics.Technical.SendDeviceInfoIfNeeded();
        analytics.Technical.SendVersionUpdateIfNeeded();
        analytics.Session.SendAppOpenEvent(AppOpenType.None, referrer: null, timeSinceLastSession: 0);

        // Without a store-data address nothing was downloaded, so there is no result to report.
        if (Context.DataDownloadManager is { LastLoadResult: var (result, attempt, error) })
            analytics.Technical.SendRemoteSkuEvent(result, attempt, error);
    }

    private static void StartFpsDropMonitor()
    {
        var node = Node.Create("TamoToolKit_FpsDropMonitor");
        node.Add(new FpsDropMonitor());
        node.MakePersistent();
    }
}
