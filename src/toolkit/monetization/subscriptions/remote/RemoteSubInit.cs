/*
 * Connects the paywall catalogue, the variant wheel and the bundle downloader, so that views get
 * templates fetched at run time. Create it first, then await InitializeAsync, which builds the
 * downloader, and then DownloadAsync, which loads the main paywall and leaves the others running
 * in the background. After that the wheel drives it: a closed paywall can move its index, the
 * change event arrives here, and that view is downloaded again under its new bundle name. Each of
 * these paths ends in DownloadAndSetPrefab, which writes to the shared view data.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>
/// Downloads the paywall views' bundles at start-up and puts their templates on the catalogue, where
/// <see cref="SubscriptionViewData.ViewPrefab"/> picks them up; reloads a view whenever its wheel turns.
/// </summary>
public sealed class RemoteSubInit
{
    private const float ConfigPollSeconds = 0.1f;

    private readonly string _gameName;
    private readonly string _bundleUrl;
    private readonly SubscriptionCatalog _subscriptionCatalog;
    private readonly TamoToolKitRemoteStringValue _getRemoteStringValue = new();
    private readonly TamoToolKitLogEvent _sendLogEvent = new();
    private readonly RemoteSubWeel _remoteSubWeel;
    private SimpleBundleDownload? _downloadBundle;
    private RemoteSubDownloader? _subDownloader;

    public RemoteSubInit(SubscriptionsManager subscriptionsManager)
    {
        _gameName = App.Name;
        _bundleUrl = SDKSettings.Instance.SubscriptionSettings.RemoteSubUrl;
        _subscriptionCatalog = subscriptionsManager.Catalog;
        _remoteSubWeel = new RemoteSubWeel(TamoToolKit.Instance.remoteConfigManager, subscriptionsManager);
        _remoteSubWeel.OnWheelIndexChanged += OnWheelIndexChangedHandler;
    }

    public RemoteSubWeel Wheel => _remoteSubWeel;

    /// <summary>
    /// Must finish before anything is downloaded, because DownloadAndSetPrefab throws while
    /// _subDownloader is null. The base address is read once here, with the SDK setting as its
    /// default, and stays fixed in the downloader that is built from it.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task InitializeAsync()
    {
        var bundleUrl = await _getRemoteStringValue.GetRemoteStringValue("bundleUrl", _bundleUrl);
        _downloadBundle = new SimpleBundleDownload(_sendLogEvent, bundleUrl);
        _subDownloader = new RemoteSubDownloader(_downloadBundle, _getRemoteStringValue, _gameName);
    }

    /// <summary>Loads the main paywall and starts on the others. Never fails: start-up goes on either way.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task DownloadAsync()
    {
        try
        {
            TamoGamesLoger.DebugLog("RemoteSubInit DownloadAsync");
            // Bundle names and versions can be overridden by remote configuration, so downloading
            // before it is updated would use the defaults instead.
            while (!TamoToolKit.Instance.remoteConfigManager.IsConfigUpdated)
                await Wait.RealSeconds(ConfigPollSeconds);

            TamoGamesLoger.DebugLog("RemoteSubInit DownloadAsync after wait");
            // The main paywall is awaited and the rest are not, so the caller resumes once this
            // one has been tried.
            await ReloadPrefabForSubscription(SubscriptionsManager.SUBSCRIPTION_DEFAULT_ID, SubscriptionsManager.SUBSCRIPTION_DEFAULT_VIEW_NAME);
            DownloadNonMainSubs().ForgetQuietly();
        }
        catch (Exception exception)
        {
            TamoGamesLoger.DebugError($"RemoteSubInit DownloadAsync error: {exception.Message} \n{exception.StackTrace}");
        }
    }

    public int GetWheelIndex(string subscriptionId, string viewName) => _remoteSubWeel.GetCurrentIndex(subscriptionId, viewName);

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task ReloadPrefabForSubscription(string subscriptionId, string viewName)
    {
        if (_subscriptionCatalog.Subscriptions.FirstOrDefault(entry => entry.Id == subscriptionId) is not { } subscription)
        {
            TamoGamesLoger.DebugLog($"[RemoteSubInit] SubscriptionData not found for subId: {subscriptionId}");
            return;
        }

        if (subscription.ViewData.FirstOrDefault(view => view.Name == viewName) is not { } viewData)
        {
            TamoGamesLoger.DebugLog($"[RemoteSubInit] ViewData not found for subId: {subscriptionId}, viewName: {viewName}");
            return;
        }

        // Index 0 gives an empty postfix and so the plain bundle name; a higher index is appended
        // as text, which selects another bundle.
        var postfix = _remoteSubWeel.GetCurrentRemotePostfix(subscriptionId, viewName);
        TamoGamesLoger.DebugLog($"RemoteSubInit DownloadAsync subscription {subscriptionId} {viewName} {postfix}");
        await DownloadAndSetPrefab(viewData, subscriptionId, postfix);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task DownloadNonMainSubs()
    {
        foreach (var subscription in _subscriptionCatalog.Subscriptions)
        {
            foreach (var viewData in subscription.ViewData)
            {
                // Both parts must match: a second view of the default subscription is still loaded
                // here.
                if (subscription.Id == SubscriptionsManager.SUBSCRIPTION_DEFAULT_ID && viewData.Name == SubscriptionsManager.SUBSCRIPTION_DEFAULT_VIEW_NAME)
                    continue;

                await DownloadAndSetPrefab(viewData, subscription.Id, "");
            }
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<BundleTemplate?> DownloadAndSetPrefab(SubscriptionViewData viewData, string subscriptionId, string postfix)
    {
        var downloader = _subDownloader ?? throw new InvalidOperationException("RemoteSubInit has not been initialized.");
        var template = await downloader.DownloadSubscription(viewData, subscriptionId, postfix);
        // The result is handed over even when it is null, as after failed attempts or missing
        // default names.
        viewData.SetRemotePrefab(template);
        return template;
    }

    /// <summary>
    /// The wheel raises its event synchronously and after saving, so the reload reads the new index
    /// and runs on without being awaited.
    /// </summary>
    private void OnWheelIndexChangedHandler(string subscriptionId, string viewName)
    {
        TamoGamesLoger.DebugLog($"[RemoteSubInit] OnWheelIndexChangedHandler {subscriptionId} {viewName}");
        ReloadPrefabForSubscription(subscriptionId, viewName).ForgetQuietly();
    }
}
