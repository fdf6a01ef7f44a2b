using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>When an offer screen's bundle was last wanted, and whether it is never to be released.</summary>
public sealed class BundleMemoryInfo
{
    public DateTime LastAccessTime { get; set; }

    public bool IsAlwaysKeepLoaded { get; init; }
}

/// <summary>
/// The offer screens whose bundles are in memory, and the policy that releases them: a least-recently-used limit at
/// each registration, and a release of bundles unused for some minutes, checked once a minute.
/// </summary>
public sealed class OfferBundlesMemoryManager(OffersManager offersManager)
{
    public const int CLEANUP_TASK_INTERVAL = 60000;

    private readonly OffersManager _offersManager = offersManager;

    // Keeps registration order across removals, which orders ties and the timed release.
    private readonly OrderedDictionary<string, BundleMemoryInfo> _loadedBundles = [];
    private ViewBundlesConfig _config = offersManager.GetViewBundlesConfig();
    private bool _isCleanupRunning;

    /// <summary>Set by the caller to stop the loop when the game ends; a running game keeps it going.</summary>
    public Func<bool> IsPlaying { get; init; } = static () => !App.IsQuitRequested;

    public void MarkBundleAsLoaded(OfferViewData? viewData)
    {
        if (viewData?.ViewName is not { } name)
            return;

        if (_loadedBundles.TryGetValue(name, out var info))
            info.LastAccessTime = Time.UtcNow;
        else
            _loadedBundles.Add(name, new BundleMemoryInfo { LastAccessTime = Time.UtcNow, IsAlwaysKeepLoaded = viewData.IsAlwaysKeepLoaded });
        CleanupOldBundles();
    }

    public void MarkBundleAsAccessed(string viewName)
    {
        if (_loadedBundles.TryGetValue(viewName, out var info))
            info.LastAccessTime = Time.UtcNow;
    }

    public bool IsBundleInMemory(string viewName) => _loadedBundles.ContainsKey(viewName);

    public int GetLoadedBundlesCount() => _loadedBundles.Count;

    public int GetBundlesCount(bool isAlwaysKeepLoaded) => _loadedBundles.Values.Count(info => info.IsAlwaysKeepLoaded == isAlwaysKeepLoaded);

    /// <summary>Gives one reference back to the bundle cache; a release that the cache refuses leaves the view registered.</summary>
    public void UnloadBundle(string viewName)
    {
        if (!_loadedBundles.TryGetValue(viewName, out var info) || info.IsAlwaysKeepLoaded)
            return;

        var viewData = _offersManager.GetViewData(viewName);
        var bundleName = viewData?.BundleName ?? "";
        if (bundleName.Length == 0
            || !BundleCacheManager.Instance.ReleaseBundle(bundleName, App.Name, VersionOf(viewData!), unloadLoadedObjects: false))
            return;

        _loadedBundles.Remove(viewName);
        viewData!.SetRemotePrefab(null);
    }

    public void StartCleanupTask()
    {
        if (_isCleanupRunning || _config.UnusedMinutesToReleaseBundle < 1)
            return;

        _isCleanupRunning = true;
        CleanupLoopAsync().ForgetQuietly();
    }

    /// <summary>Releases what has gone unused for the configured minutes; the configuration is read afresh.</summary>
    public void CheckAndUnloadUnusedBundles()
    {
        _config = _offersManager.GetViewBundlesConfig();
        if (_config.UnusedMinutesToReleaseBundle <= 0)
            return;

        foreach (var name in UnusedSince(Time.UtcNow - TimeSpan.FromMinutes(_config.UnusedMinutesToReleaseBundle)))
            UnloadBundle(name);
        TamoGamesLoger.DebugLog(
            $"[OfferBundle][BundleMemoryManager] Memory status: {GetBundlesCount(false)} dynamic + {GetBundlesCount(true)} always loaded = {GetLoadedBundlesCount()} total");
    }

    internal static string VersionOf(OfferViewData viewData) =>
        string.IsNullOrEmpty(viewData.Version) ? PrefabBundle.DefaultVersion : viewData.Version;

    // A plain loop: this runs once a minute, in the middle of a race, and a query here would be compiled there.
    private List<string> UnusedSince(DateTime cutoff)
    {
        var unused = new List<string>();
        foreach (var (name, info) in _loadedBundles)
        {
            if (!info.IsAlwaysKeepLoaded && info.LastAccessTime < cutoff)
                unused.Add(name);
        }

        return unused;
    }

    private IEnumerable<KeyValuePair<string, BundleMemoryInfo>> DynamicBundles() => _loadedBundles.Where(pair => !pair.Value.IsAlwaysKeepLoaded);

    private void CleanupOldBundles()
    {
        var dynamic = DynamicBundles().ToList();
        var limit = _config.IntimeCachedBundlesAmount;
        if (limit <= 0 || limit >= dynamic.Count)
            return;

        // OrderBy is stable, so equal times keep their registration order.
        foreach (var name in dynamic.OrderBy(pair => pair.Value.LastAccessTime).Take(dynamic.Count - limit).Select(pair => pair.Key).ToList())
            UnloadBundle(name);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task CleanupLoopAsync()
    {
        while (true)
        {
            await Wait.RealSeconds(CLEANUP_TASK_INTERVAL / 1000f);
            if (!IsPlaying())
            {
                _isCleanupRunning = false;
                return;
            }

            CheckAndUnloadUnusedBundles();
        }
    }
}
