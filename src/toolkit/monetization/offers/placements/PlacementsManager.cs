using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>A named moment of the game, with what goes with it.</summary>
public class BasePlacement
{
    public string placementName { get; set; } = "";

    public EventPayload placementData { get; set; } = [];

    /// <summary>For the log only.</summary>
    public string placementDataJson => JsonConvert.SerializeObject(placementData.Keys);
}

public static class DefaultPlacement
{
    public const string SubscriptionClosed = "subscription_closed";
}

/// <summary>Something that acts on named placements.</summary>
public interface IPlacementsTrigger
{
    void TriggerPlacement(BasePlacement placement);

    bool IsTriggerReady { get; }
}

/// <summary>Republishes a placement on the bus, under the placement's own name.</summary>
public sealed class DummyPlacementTrigger : IPlacementsTrigger
{
    public bool IsTriggerReady => true;

    public void TriggerPlacement(BasePlacement placement)
    {
        Bus.Raise(placement.placementName, placement.placementData);
        TamoGamesLoger.DebugLog(
            $"[DummyPlacementTrigger] TriggerPlacement {placement.placementName} with data {placement.placementDataJson}");
    }
}

public static class PlacementsTriggerProvider
{
    public static List<IPlacementsTrigger> GetPlacementsTriggers() => [new DummyPlacementTrigger()];
}

/// <summary>Hands each placement to every trigger, in order.</summary>
public sealed class PlacementsManager : IReadyCheck
{
    private readonly List<IPlacementsTrigger> _placementsTriggers = PlacementsTriggerProvider.GetPlacementsTriggers();

    public bool IsReady => _placementsTriggers.TrueForAll(trigger => trigger.IsTriggerReady);

    public void TriggerPlacement(BasePlacement placement)
    {
        foreach (var trigger in _placementsTriggers)
            trigger.TriggerPlacement(placement);
    }
}
