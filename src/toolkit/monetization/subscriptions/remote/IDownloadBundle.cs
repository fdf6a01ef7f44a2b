namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>Fetches remote content bundles and loads one named template out of them.</summary>
public interface IDownloadBundle
{
    /// <summary>Downloads, or takes from either cache, and loads the asset; null when it could not be had.</summary>
    Task<BundleTemplate?> DownloadBundle(string bundleName, string gameName, string assetName, string version);

    /// <summary>Only brings the bundle to the disk cache. Note the order: the asset name comes second.</summary>
    Task<bool> DownloadBundleToCache(string bundleName, string assetName, string gameName, string version);

    /// <summary>Loads from the caches only, never from the network.</summary>
    Task<BundleTemplate?> LoadBundleFromCacheToMemory(string bundleName, string gameName, string assetName, string version);
}

/// <summary>Where the "UseCachedAsset" log events go.</summary>
public interface ISendLogEvent
{
    void SendLogEvent(string eventName, IReadOnlyDictionary<string, string> values);
}

/// <summary>Reads a text of remote configuration.</summary>
public interface IGetRemoteStringValue
{
    Task<string> GetRemoteStringValue(string key, string defaultValue);
}
