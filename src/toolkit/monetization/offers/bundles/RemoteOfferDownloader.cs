using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Fetches offer screens' bundles: to disk ahead of time, and into memory when a screen is wanted.</summary>
public sealed class RemoteOfferDownloader(IDownloadBundle downloadBundle, string gameName)
{
    public Task<bool> DownloadBundleToCache(OfferViewData viewData) =>
        string.IsNullOrEmpty(viewData.BundleName)
            ? Task.FromResult(false)
            : downloadBundle.DownloadBundleToCache(viewData.BundleName, viewData.PrefabName ?? "", gameName, OfferBundlesMemoryManager.VersionOf(viewData));

    /// <summary>Takes one reference on the bundle in the memory cache, which the memory manager gives back.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<Template?> LoadBundleToMemory(OfferViewData viewData)
    {
        if (string.IsNullOrEmpty(viewData.BundleName) || string.IsNullOrEmpty(viewData.PrefabName))
            return null;

        return await downloadBundle.LoadBundleFromCacheToMemory(
            viewData.BundleName, gameName, viewData.PrefabName, OfferBundlesMemoryManager.VersionOf(viewData));
    }
}
