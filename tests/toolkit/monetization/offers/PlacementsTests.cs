/*
 * Checks that triggering a placement publishes it on EventsObserver under the placement's name.
 * Process state is reset before and after, since the observer is a shared instance.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class PlacementsTests : IDisposable
{
    public PlacementsTests() => ProcessState.Reset();

    [Fact]
    public void A_placement_reaches_the_bus_under_its_own_name_with_its_own_payload()
    {
        var placements = new PlacementsManager();
        var placement = new BasePlacement { placementName = DefaultPlacement.SubscriptionClosed, placementData = new() { ["from"] = "paywall" } };
        EventPayload? heard = null;
        EventsObserver.Instance.SubscribeToEvent(DefaultPlacement.SubscriptionClosed, payload => heard = payload);

        placements.TriggerPlacement(placement);

        Assert.True(placements.IsReady);
        // The same payload object must arrive, before TriggerPlacement returns.
        Assert.Same(placement.placementData, heard);
    }

    public void Dispose() => ProcessState.Reset();
}
