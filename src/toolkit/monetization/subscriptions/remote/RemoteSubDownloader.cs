using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>Fetches the downloaded template of one paywall view, with its names and version overridable remotely.</summary>
public sealed class RemoteSubDownloader(IDownloadBundle downloadBundle, IGetRemoteStringValue getRemoteStringValue, string gameName)
{
    /// <param name="customPostfix">The wheel's variant, added to the bundle name.</param>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<BundleTemplate?> DownloadSubscription(SubscriptionViewData viewData, string subscriptionId, string customPostfix)
    {
        var defaults = viewData.RemoteSettings;
        if (string.IsNullOrEmpty(defaults.BundleName) || string.IsNullOrEmpty(defaults.PrefabName))
        {
            TamoGamesLoger.DebugLog($"[RemoteSubDownloader] Subscription {subscriptionId} has no default bundle name or asset name");
            return null;
        }

        var prefix = RemoteSubUtils.GetKeyPrefix(viewData.Name, subscriptionId);
        var version = await GetRemoteValue(prefix + "version", defaults.Version);
        var bundleName = await GetRemoteValue(prefix + "bundleName", defaults.BundleName);
        var assetName = await GetRemoteValue(prefix + "assetName", defaults.PrefabName);
        return await downloadBundle.DownloadBundle(bundleName + customPostfix, gameName, assetName, version);
    }

    public Task<string> GetRemoteValue(string key, string defaultValue) => getRemoteStringValue.GetRemoteStringValue(key, defaultValue);
}

public static class RemoteSubUtils
{
    /// <summary>The main paywall reads the bare keys; every other view its own prefixed ones.</summary>
    public static string GetKeyPrefix(string viewName, string subscriptionId) =>
        viewName == SubscriptionsManager.SUBSCRIPTION_DEFAULT_VIEW_NAME && subscriptionId == SubscriptionsManager.SUBSCRIPTION_DEFAULT_ID
            ? ""
            : $"{viewName}_{subscriptionId}_";
}
