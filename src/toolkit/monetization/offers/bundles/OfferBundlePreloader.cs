using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>After each placement, loads the screens of the placements that the preload rules name for it.</summary>
public sealed class OfferBundlePreloader
{
    private readonly OffersManager _offersManager;
    private readonly RemoteOffersInit _loader;
    private readonly OfferBundlesMemoryManager _memoryManager;
    private readonly OfferMappingCache _mappingCache;

    public OfferBundlePreloader(
        OffersManager offersManager, RemoteOffersInit loader, OfferBundlesMemoryManager memoryManager, OfferMappingCache mappingCache)
    {
        (_offersManager, _loader, _memoryManager, _mappingCache) = (offersManager, loader, memoryManager, mappingCache);
        offersManager.OnPlacementProcessed += placement => PreloadAfterAsync(placement).ForgetQuietly();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PreloadAfterAsync(string placement)
    {
        foreach (var preloaded in _offersManager.GetViewBundlesConfig().PlacementPreloadConfig.GetPreloadPlacementsFor(placement))
        {
            var views = OfferViewNameHelper.GetViewNamesForPlacement(
                _mappingCache.GetViewNameToOffersMapping(), _mappingCache.GetFilteredViewNames(), preloaded);
            foreach (var view in views)
            {
                if (!_memoryManager.IsBundleInMemory(view) && _offersManager.GetViewData(view) is { } viewData)
                    await _loader.LoadAndSetPrefabForView(viewData);
            }
        }
    }
}
