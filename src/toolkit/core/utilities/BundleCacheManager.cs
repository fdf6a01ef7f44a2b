namespace Tamo.TamoToolKit.Runtime;

/// <summary>A bundle of downloaded content in memory.</summary>
public interface IContentBundle
{
    bool IsLoaded { get; }

    /// <param name="unloadLoadedObjects">Whether what was already loaded from the bundle goes too.</param>
    void Unload(bool unloadLoadedObjects);
}

/// <summary>Shares loaded bundles by counting references, and unloads each with its last one.</summary>
public sealed class BundleCacheManager
{
    private static BundleCacheManager? _instance;

    private readonly Dictionary<string, CachedBundleInfo> _cachedBundles = [];

    static BundleCacheManager() => ProcessState.OnReset(() => _instance = null);

    public static BundleCacheManager Instance => _instance ??= new BundleCacheManager();

    public bool IsBundleCached(string bundleName, string gameName, string version) =>
        Find(bundleName, gameName, version) is { Bundle.IsLoaded: true };

    /// <summary>Takes a reference, even to a bundle that has since been unloaded.</summary>
    public IContentBundle? GetCachedBundle(string bundleName, string gameName, string version)
    {
        var cached = Find(bundleName, gameName, version);
        cached?.ReferenceCount += 1;
        return cached?.Bundle;
    }

    /// <summary>In bytes; zero when the bundle is not known.</summary>
    public int GetCachedBundleSize(string bundleName, string gameName, string version) =>
        Find(bundleName, gameName, version)?.BundleSize ?? 0;

    /// <summary>Takes a reference. A bundle that is already cached and still loaded is kept in favour of the given one.</summary>
    public void CacheBundle(string bundleName, string gameName, string version, IContentBundle bundle, int size)
    {
        var key = GetCacheKey(bundleName, gameName, version);
        if (!_cachedBundles.TryGetValue(key, out var cached))
        {
            _cachedBundles[key] = new CachedBundleInfo { Bundle = bundle, BundleSize = size };
            TamoGamesLoger.DebugLog($"[BundleCacheManager] Bundle cached: {key}");
            return;
        }

        cached.ReferenceCount++;
        if (size > 0)
            cached.BundleSize = size;
        if (!cached.Bundle.IsLoaded)
            cached.Bundle = bundle;
        TamoGamesLoger.DebugLog($"[BundleCacheManager] Bundle already cached, reference count: {cached.ReferenceCount}");
    }

    /// <summary>Gives a reference back; true when it was the last one.</summary>
    public bool ReleaseBundle(string bundleName, string gameName, string version, bool unloadLoadedObjects = false)
    {
        var key = GetCacheKey(bundleName, gameName, version);
        if (!_cachedBundles.TryGetValue(key, out var cached))
            return false;

        cached.ReferenceCount--;
        TamoGamesLoger.DebugLog(
            $"[BundleCacheManager] Bundle reference released: {key}, remaining references: {cached.ReferenceCount}");
        if (cached.ReferenceCount > 0)
            return false;

        if (cached.Bundle.IsLoaded)
        {
            cached.Bundle.Unload(unloadLoadedObjects);
            TamoGamesLoger.DebugLog($"[BundleCacheManager] Bundle unloaded: {key}");
        }

        return _cachedBundles.Remove(key);
    }

    private static string GetCacheKey(string bundleName, string gameName, string version) => $"{gameName}_{bundleName}_{version}";

    private CachedBundleInfo? Find(string bundleName, string gameName, string version) =>
        _cachedBundles.GetValueOrDefault(GetCacheKey(bundleName, gameName, version));

    private sealed class CachedBundleInfo
    {
        public required IContentBundle Bundle { get; set; }

        public required int BundleSize { get; set; }

        public int ReferenceCount { get; set; } = 1;
    }
}
