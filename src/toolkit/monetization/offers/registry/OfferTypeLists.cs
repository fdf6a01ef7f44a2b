/*
 * Appends the non-null entries of a registry list to a selector's list, keeping their order, so
 * the order of the calls decides which entries are tried first.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>How the selectors take their entries from the registry's lists.</summary>
internal static class OfferTypeLists
{
    public static void Register<T>(List<T> into, IReadOnlyList<T?>? list, string owner, string kind, string what)
        where T : class
    {
        if (list is null)
            return;

        foreach (var entry in list)
        {
            if (entry is not null)
                into.Add(entry);
        }

        // The count is the source list's length, null entries included.
        TamoGamesLoger.DebugLog($"[{owner}] Registered {list.Count} {kind} {what}");
    }
}
