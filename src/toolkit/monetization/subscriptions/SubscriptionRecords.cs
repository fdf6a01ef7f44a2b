/*
 * Carries the facts of a paywall show, close, purchase or status change as read-only values, so
 * that one instance can be handed to several listeners without any of them altering it for the
 * rest.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Which paywall a subscription purchase came from, for its analytics.</summary>
public sealed class SubscriptionAnalyticsData
{
    public SubscriptionAnalyticsData()
    {
    }

    /// <summary>
    /// A null sku is stored as empty text, but a null id stays null, so readers must check Id.
    /// </summary>
    public SubscriptionAnalyticsData(string? sku, string placement, string viewName, int screenShowCount, string? id)
    {
        Sku = sku ?? "";
        Placement = placement;
        ViewName = viewName;
        ScreenShowCount = screenShowCount;
        Id = id;
    }

    public string Sku { get; } = "";

    public string Placement { get; } = "";

    public string ViewName { get; } = "";

    public int ScreenShowCount { get; }

    public string? Id { get; }
}

/// <summary>
/// Several neighbouring fields are strings, so arguments swapped by position still compile; keep
/// the order when constructing one.
/// </summary>
public readonly record struct SubscriptionShownEventArgs(
    string Sku, string Type, int ScreenShowCount, string Placement, string ViewName, string Id);

public readonly record struct SubscriptionClosedEventArgs(
    string Sku, string Type, int ScreenShowCount, string Placement, string ViewName, string Id);

public readonly record struct SubscriptionBoughtEventArgs(
    string Sku, string Type, int ScreenShowCount, string Placement, string ViewName, string Id);

/// <summary>
/// Id is the catalogue id, not the store sku.
/// </summary>
public readonly record struct SubscriptionUpdatedEventArgs(string Id, bool IsActive);
