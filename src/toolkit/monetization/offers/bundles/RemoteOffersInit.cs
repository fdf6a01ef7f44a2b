using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// Brings offer screens' bundles to the device: at start-up to disk, and the start-up placement's and the
/// always-kept ones into memory; afterwards ahead of placements, on request, and lazily when a screen is wanted.
/// </summary>
public sealed class RemoteOffersInit(OffersManager offersManager)
{
    private const float PollSeconds = 0.1f;

    private readonly OffersManager _offersManager = offersManager;
    private readonly TamoToolKitRemoteStringValue _remoteStringValue = new();
    private readonly TamoToolKitLogEvent _logEvent = new();
    private readonly string _gameName = App.Name;
    private readonly string _bundleUrl = SDKSettings.Instance.OfferSettings.RemoteSubUrl;
    private OfferBundlesMemoryManager? _memoryManager;
    private OfferMappingCache? _mappingCache;
    private RemoteOfferDownloader? _offerDownloader;

    public OfferBundlesMemoryManager MemoryManager => _memoryManager ?? throw NotInitialized();

    /// <summary>Until then, screens come from the offers document alone and requests for bundles do nothing.</summary>
    public bool IsInitialized => _offerDownloader is not null;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task InitializeAsync()
    {
        _memoryManager = new OfferBundlesMemoryManager(_offersManager);
        _mappingCache = new OfferMappingCache(_offersManager);
        var bundleUrl = await _remoteStringValue.GetRemoteStringValue("offersBundleUrl", _bundleUrl);
        _offerDownloader = new RemoteOfferDownloader(new SimpleBundleDownload(_logEvent, bundleUrl), _gameName);
        _ = new OfferBundlePreloader(_offersManager, this, _memoryManager, _mappingCache);
    }

    /// <summary>The start-up download and load. Never fails: start-up goes on either way.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task DownloadAsync()
    {
        try
        {
            while (!TamoToolKit.Instance.remoteConfigManager.IsConfigUpdated)
                await Wait.RealSeconds(PollSeconds);
            while (!TamoToolKit.Instance.PurchaseManager.IsInitFinished)
                await Wait.RealSeconds(PollSeconds);

            var priorities = OfferBundlePrioritizer.PrioritizeBundles(Mapping.GetViewNameToOffersMapping(), Mapping.GetFilteredViewNames());
            var kept = _offersManager.GetAllViewDataBundles().Where(view => view.IsAlwaysKeepLoaded).Select(view => view.ViewName ?? "");
            var toDisk = OfferBundleFilter.Ordered(priorities.StartupViewNames.Concat(priorities.NonStartupViewNames).Concat(kept));
            var toMemory = OfferBundleFilter.Ordered(priorities.StartupViewNames.Concat(kept));

            var downloads = ViewDataOf(toDisk).Select(Downloader.DownloadBundleToCache).ToList();
            var results = await Task.WhenAll(downloads);
            TamoGamesLoger.DebugLog($"[OfferBundle][RemoteOffersInit] Downloaded {results.Count(done => done)}/{results.Length} bundles to disk");

            foreach (var viewData in ViewDataOf(toMemory))
                await LoadAndSetPrefabForView(viewData);
            MemoryManager.StartCleanupTask();
        }
        catch (Exception exception)
        {
            TamoGamesLoger.DebugLog($"[OfferBundle][RemoteOffersInit] DownloadAsync error: {exception.Message} \n{exception.StackTrace}");
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task PreloadBundlesForPlacement(string placementName)
    {
        if (!IsInitialized || string.IsNullOrEmpty(placementName))
            return;

        foreach (var view in ViewsOf(placementName))
            await PreloadBundleForView(view);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task PreloadBundleForView(string viewName)
    {
        if (!IsInitialized || string.IsNullOrEmpty(viewName))
            return;

        if (MemoryManager.IsBundleInMemory(viewName))
            MemoryManager.MarkBundleAsAccessed(viewName);
        else if (FindViewData(viewName) is { } viewData)
            await LoadAndSetPrefabForView(viewData);
    }

    public void UnloadBundlesForPlacement(string placementName)
    {
        if (!IsInitialized || string.IsNullOrEmpty(placementName))
            return;

        foreach (var view in ViewsOf(placementName))
            UnloadBundleForView(view);
    }

    public void UnloadBundleForView(string viewName)
    {
        if (!IsInitialized || string.IsNullOrEmpty(viewName) || !MemoryManager.IsBundleInMemory(viewName))
            return;

        if (_offersManager.GetViewData(viewName) is { IsAlwaysKeepLoaded: true })
        {
            TamoGamesLoger.DebugLog($"[OfferBundle][RemoteOffersInit] Cannot unload 'always keep loaded' bundle: {viewName}");
            return;
        }

        MemoryManager.UnloadBundle(viewName);
    }

    /// <summary>Makes sure the screen's template is there before a view is made from it.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnsureBundleLoadedForView(string viewName)
    {
        if (!IsInitialized || string.IsNullOrEmpty(viewName) || FindViewData(viewName) is not { } viewData)
            return;

        if (viewData.Prefab is not null)
            MemoryManager.MarkBundleAsAccessed(viewName);
        else
            await LoadAndSetPrefabForView(viewData);
    }

    /// <summary>Registers the view even when no template came, so that the limit counts it and a lazy load tries again.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    internal async Task LoadAndSetPrefabForView(OfferViewData viewData)
    {
        viewData.SetRemotePrefab(await Downloader.LoadBundleToMemory(viewData));
        MemoryManager.MarkBundleAsLoaded(viewData);
    }

    private OfferMappingCache Mapping => _mappingCache ?? throw NotInitialized();

    private RemoteOfferDownloader Downloader => _offerDownloader ?? throw NotInitialized();

    private static InvalidOperationException NotInitialized() => new("RemoteOffersInit has not been initialized.");

    private List<string> ViewsOf(string placementName) =>
        OfferViewNameHelper.GetViewNamesForPlacement(Mapping.GetViewNameToOffersMapping(), Mapping.GetFilteredViewNames(), placementName);

    private IEnumerable<OfferViewData> ViewDataOf(IEnumerable<string> viewNames) =>
        viewNames.Where(name => name.Length > 0).Select(_offersManager.GetViewData).OfType<OfferViewData>();

    private OfferViewData? FindViewData(string viewName)
    {
        var viewData = _offersManager.GetViewData(viewName);
        if (viewData is null)
            TamoGamesLoger.DebugLog($"[OfferBundle][RemoteOffersInit] ViewData not found for: {viewName}");
        return viewData;
    }
}
