/*
 * Gets a named template out of a content bundle by trying the cheapest source first: the shared
 * in-memory cache, then the disk cache, then the server. DownloadBundle walks that whole path,
 * DownloadBundleToCache stops once the bundle is on disk, and LoadBundleFromCacheToMemory gives up
 * if neither cache has it. Disk and server reads share one request, made in SendAsync, and bundles
 * loaded for use are handed to BundleCacheManager, where later calls find them by bundle name,
 * game name and version. Refused names, missing bundles and missing assets come back as null or
 * false, with the reason sent to the log or to analytics.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>
/// Fetches remote content bundles with retries, through the disk cache and the shared in-memory
/// <see cref="BundleCacheManager"/>, and reports every download and asset load to technical analytics.
/// </summary>
public sealed class SimpleBundleDownload(ISendLogEvent sendLogEvent, string bundleUrl) : IDownloadBundle
{
    public const string UseCachedAssetEvent = "UseCachedAsset";

    private const string Platform = "Android";
    /// <summary>
    /// This text goes out with the asset load events, so renaming the Template type changes the
    /// reported value.
    /// </summary>
    private const string AssetType = nameof(Template);
    private const string AssetNotFound = "Asset not found in bundle";
    private const string InvalidName = "Invalid bundle name";
    /// <summary>
    /// Counts the first try as well, so the retry count in the download events runs from 0 to 2.
    /// </summary>
    private const int Attempts = 3;
    /// <summary>
    /// Waited after each failed attempt, so three failures add 1.5 seconds to the time the requests
    /// take.
    /// </summary>
    private const float RetryPauseSeconds = 0.5f;

    private readonly ISendLogEvent _sendLogEvent = sendLogEvent;

    /// <summary>Names are joined to it as they are, so it should end in "/".</summary>
    public string BundleUrl { get; } = bundleUrl;

    /// <summary>
    /// Looks at the disk cache but not at memory, since its result is about the stored copy. True
    /// means the bundle was already there or has just been fetched.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<bool> DownloadBundleToCache(string bundleName, string assetName, string gameName, string version)
    {
        if (IsUnsafe(bundleName, version))
            return false;

        if (BundleDiskCache.IsCached(bundleName, version))
        {
            SendUseCachedAssetEvent(bundleName, gameName, assetName, version);
            TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Bundle already cached on disk: {bundleName}");
            return true;
        }

        TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Downloading bundle to cache: {bundleName}");
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var (request, ms) = await SendAsync(gameName, bundleName, version);
            if (request.Bundle is { } bundle)
            {
                // Preloading costs disk, not memory: the bundle is read again when it is wanted.
                bundle.Unload(unloadLoadedObjects: false);
                SendBundleDownloadEvent(bundleName, version, attempt, BundleDownloadStatus.Success, ms, request.DownloadedBytes);
                TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Bundle downloaded to disk: {bundleName}");
                return true;
            }

            // A request can succeed and still carry no bundle. That case skips this line but is
            // reported as failed and retried like the others.
            if (!request.IsSuccess)
                TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Failed to download bundle {bundleName}: {request.Error}");
            SendFailedDownload(bundleName, version, attempt, ms, request);
            await Wait.RealSeconds(RetryPauseSeconds);
        }

        return false;
    }

    /// <summary>
    /// Returns null for a refused name, for a bundle that three attempts did not bring, and for an
    /// asset that the bundle does not hold.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<BundleTemplate?> DownloadBundle(string bundleName, string gameName, string assetName, string version)
    {
        if (IsUnsafe(bundleName, version))
            return null;

        // The pattern matches only when the tuple is not null, so a bundle that is not in memory
        // falls through to the disk check. A hit sends an asset load event but no download or
        // cached-asset event.
        if (TakeFromMemory(bundleName, gameName, version) is var (cached, cachedSize))
        {
            TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Using cached bundle from BundleCacheManager: {bundleName}");
            return LoadAsset(
                cached, assetName, cachedSize, $"Successfully loaded asset from cache: {assetName}",
                $"Failed to load asset: {assetName} from cached bundle. Available assets: {string.Join(", ", cached.AssetNames)}");
        }

        // This check chooses only the log line and the cached-asset event. The loop below makes
        // the same request in both cases, so a stored copy also ends in a download event.
        if (BundleDiskCache.IsCached(bundleName, version))
        {
            SendUseCachedAssetEvent(bundleName, gameName, assetName, version);
            Log.Info($"[SimpleBundleDownload] Using the stored copy of bundle {bundleName}");
        }
        else
        {
            Log.Info($"[SimpleBundleDownload] Downloading bundle {bundleName} from the server");
        }

        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var (request, ms) = await SendAsync(gameName, bundleName, version);
            if (request.Bundle is { } bundle)
            {
                SendBundleDownloadEvent(bundleName, version, attempt, BundleDownloadStatus.Success, ms, request.DownloadedBytes);
                // Cached before the asset is looked up, so the bundle stays in memory even when
                // the asset is missing. Unlike in DownloadBundleToCache it is not unloaded here,
                // because the cached entry and the template still need it.
                BundleCacheManager.Instance.CacheBundle(bundleName, gameName, version, bundle, request.DownloadedBytes);
                // A missing asset returns null at once without another attempt, since the bundle
                // itself arrived.
                return LoadAsset(
                    bundle, assetName, request.DownloadedBytes, $"Successfully loaded asset: {assetName}",
                    $"Failed to load asset: {assetName} from bundle. Available assets: {string.Join(", ", bundle.AssetNames)}");
            }

            Log.Warning(request.IsSuccess
                ? $"[SimpleBundleDownload] No bundle came back for {bundleName}: {request.Error}"
                : $"[SimpleBundleDownload] Failed to download bundle {bundleName}: {request.Error}");
            SendFailedDownload(bundleName, version, attempt, ms, request);
            await Wait.RealSeconds(RetryPauseSeconds);
        }

        return null;
    }

    /// <summary>
    /// Makes a single request without retries or download events, as the bundle is expected to be
    /// on disk already.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<BundleTemplate?> LoadBundleFromCacheToMemory(string bundleName, string gameName, string assetName, string version)
    {
        if (IsUnsafe(bundleName, version))
            return null;

        if (TakeFromMemory(bundleName, gameName, version) is var (cached, cachedSize))
        {
            TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Bundle already in memory: {bundleName}");
            return LoadQuietly(cached, assetName, cachedSize, ".");
        }

        // Leaving here keeps the method off the network, because SendAsync makes the same request
        // that downloads use.
        if (!BundleDiskCache.IsCached(bundleName, version))
        {
            TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Bundle not found on disk: {bundleName}. Should be downloaded first!");
            return null;
        }

        SendUseCachedAssetEvent(bundleName, gameName, assetName, version);
        TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Loading bundle from disk to memory: {bundleName}");
        var (request, _) = await SendAsync(gameName, bundleName, version);
        if (!request.IsSuccess)
        {
            TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Failed to load bundle from cache: {request.Error}");
            return null;
        }

        if (request.Bundle is not { } bundle)
            return null;

        BundleCacheManager.Instance.CacheBundle(bundleName, gameName, version, bundle, request.DownloadedBytes);
        var asset = LoadQuietly(bundle, assetName, request.DownloadedBytes, $". Available: {string.Join(", ", bundle.AssetNames)}");
        if (asset is not null)
            TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Asset loaded from disk to memory: {assetName}");
        return asset;
    }

    public void SendLogEvent(string eventName, IReadOnlyDictionary<string, string> values) => _sendLogEvent.SendLogEvent(eventName, values);

    /// <summary>
    /// Goes through the injected log sink, not through technical analytics like the two events
    /// below. The ordered dictionary keeps the fields in the order written here when the sink lists
    /// them.
    /// </summary>
    public void SendUseCachedAssetEvent(string bundleName, string gameName, string assetName, string version) =>
        SendLogEvent(UseCachedAssetEvent, new OrderedDictionary<string, string>
        {
            ["bundleName"] = bundleName,
            ["gameName"] = gameName,
            ["assetName"] = assetName,
            ["version"] = version,
        });

    /// <summary>
    /// The record takes its values in another order than this method: size comes before status, and
    /// the retry count goes last. A null version is sent as empty text.
    /// </summary>
    public static void SendBundleDownloadEvent(
        string bundleId, string? bundleVersion, int retryCount, BundleDownloadStatus status, int downloadTimeMs, int bundleSize,
        string? errorCode = null, string? errorMessage = null) =>
        TamoToolKit.Instance.analyticsManager.Technical.SendBundleDownload(new BundleDownloadData(
            bundleId, bundleVersion ?? "", bundleSize, status, downloadTimeMs, errorCode, errorMessage, retryCount));

    /// <summary>Dropped until the toolkit has started.</summary>
    public static void SendAssetLoadEvent(
        string? assetId, string? assetType, AssetLoadStatus status, int loadTimeMs, int assetSize,
        string? errorCode = null, string? errorMessage = null)
    {
        if (!TamoToolKit.Instance.wasInitialized)
            return;

        TamoToolKit.Instance.analyticsManager.Technical.SendAssetLoad(
            new AssetLoadData(assetId ?? "", assetType ?? "", status, loadTimeMs, assetSize, errorCode, errorMessage));
    }

    /// <summary>
    /// Names and versions arrive from remote settings. A name that could step out of the server's folder is refused
    /// before any request, and counts as a failed download.
    /// </summary>
    private static bool IsUnsafe(string bundleName, string version)
    {
        // The empty test comes first, so the searches never run on null. "main2" and "main.v2"
        // pass, while "a/b", "a\b" and "a..b" are refused. Escaping the name for the address would
        // leave dots as they are, so ".." has to be caught here.
        if (!string.IsNullOrEmpty(bundleName) && bundleName.IndexOfAny(['/', '\\']) < 0 && !bundleName.Contains("..", StringComparison.Ordinal))
            return false;

        Log.Warning($"[SimpleBundleDownload] Refused bundle name '{bundleName}'");
        // No request was made, so attempt, time, size and code are all zero.
        SendBundleDownloadEvent(bundleName, version, 0, BundleDownloadStatus.Failed, 0, 0, "0", InvalidName);
        return true;
    }

    /// <summary>
    /// Takes a start in seconds and cuts off the fraction: 0.2567 seconds becomes 256.
    /// </summary>
    private static int MillisecondsSince(double start) => (int)((Time.RealNow - start) * 1000.0);

    /// <summary>
    /// Gives null when there is no entry and also when the entry's bundle is no longer loaded.
    /// Callers then go on as if it had never been in memory.
    /// </summary>
    private static (ContentBundle Bundle, int Size)? TakeFromMemory(string bundleName, string gameName, string version)
    {
        if (!BundleCacheManager.Instance.IsBundleCached(bundleName, gameName, version))
            return null;

        var bundle = (ContentBundle?)BundleCacheManager.Instance.GetCachedBundle(bundleName, gameName, version);
        return bundle is { IsLoaded: true } ? (bundle, BundleCacheManager.Instance.GetCachedBundleSize(bundleName, gameName, version)) : null;
    }

    private static void SendFailedDownload(string bundleName, string version, int attempt, int ms, CachedBundleRequest request) =>
        SendBundleDownloadEvent(
            bundleName, version, attempt, BundleDownloadStatus.Failed, ms, 0, Extensions.ToText(request.StatusCode), request.Error);

    /// <summary>Loads with an engine-log line either way, as downloads do.</summary>
    private static BundleTemplate? LoadAsset(ContentBundle bundle, string assetName, int size, string found, string missing)
    {
        var asset = LoadTimed(bundle, assetName, size);
        if (asset is not null)
            Log.Info(found);
        else
            Log.Warning(missing);
        return asset;
    }

    /// <summary>
    /// Writes a line only when the asset is missing, and to the toolkit's debug log. The tail ends
    /// the sentence, either with a full stop or with the list of available assets.
    /// </summary>
    private static BundleTemplate? LoadQuietly(ContentBundle bundle, string assetName, int size, string missingTail)
    {
        var asset = LoadTimed(bundle, assetName, size);
        if (asset is null)
            TamoGamesLoger.DebugLog($"[SimpleBundleDownload] Asset not found in bundle: {assetName}{missingTail}");
        return asset;
    }

    /// <summary>
    /// Both loaders go through here, so each lookup is timed and reported once. The size is that of
    /// the whole bundle, not of the asset, and is sent as 0 on failure.
    /// </summary>
    private static BundleTemplate? LoadTimed(ContentBundle bundle, string assetName, int size)
    {
        var start = Time.RealNow;
        var asset = bundle.LoadAsset(assetName);
        var ms = MillisecondsSince(start);
        if (asset is not null)
            SendAssetLoadEvent(assetName, AssetType, AssetLoadStatus.Success, ms, size);
        else
            SendAssetLoadEvent(assetName, AssetType, AssetLoadStatus.Failed, ms, 0, null, AssetNotFound);
        return asset;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<(CachedBundleRequest Request, int Ms)> SendAsync(string gameName, string bundleName, string version)
    {
        var start = Time.RealNow;
        // With the base "base/", game "game" and bundle "my pack" this gives
        // "base/game/Android/my%20pack". The version is not in the address; it goes to the request
        // beside the unescaped name, the same pair that the disk cache is asked about.
        var address = $"{BundleUrl}{gameName}/{Platform}/{Uri.EscapeDataString(bundleName)}";
        var request = await CachedBundleRequest.SendAsync(address, bundleName, version);
        return (request, MillisecondsSince(start));
    }
}
