using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Makes a fresh offer screen from the template that a view's bundle attached to the offers document.</summary>
public sealed class OfferViewFactory(OffersContext offersContext, OffersStorage offersStorage)
{
    private readonly OffersContext _offersContext = offersContext;
    private readonly OffersStorage _offersStorage = offersStorage;

    /// <summary>The view's screen template, loading its bundle first when need be; none when there is no such screen.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<Template?> GetPrefab(string? viewName)
    {
        if (string.IsNullOrEmpty(viewName))
        {
            TamoGamesLoger.DebugError("[OfferViewFactory] ViewName is null or empty");
            return null;
        }

        if (_offersStorage.GetViewData(viewName) is not { } viewData)
        {
            TamoGamesLoger.DebugError("[OfferViewFactory] ViewData not found for viewName: " + viewName);
            return null;
        }

        if (_offersContext.RemoteOffersInit is { } remote)
            await remote.EnsureBundleLoadedForView(viewName);
        return viewData.Prefab;
    }

    /// <summary>A new copy of the screen, kept across scene loads until it closes.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<(bool Found, BaseOfferView? View)> TryGetViewAsync(string? viewName)
    {
        if (await GetPrefab(viewName) is { } template)
        {
            var root = template.Instantiate();
            if (root.FindInChildren<BaseOfferView>(includeInactive: true) is { } view)
            {
                root.MakePersistent();
                return (true, view);
            }

            root.Destroy();
        }

        TamoGamesLoger.DebugError($"[OfferViewFactory] No offer view template found for view: {viewName}");
        return (false, null);
    }
}
