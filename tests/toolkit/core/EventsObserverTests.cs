/*
 * Exercises an event bus of its own, apart from the toolkit's. A and B each append a letter to
 * _calls, so a comparison shows which handlers ran and in what order; handlers run in the order
 * they subscribed, inside the call that raises the event.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class EventsObserverTests
{
    private readonly EventsObserver _bus = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Unsubscribing_removes_the_latest_occurrence_only()
    {
        _bus.SubscribeToEvent("e", A);
        _bus.SubscribeToEvent("e", B);
        _bus.SubscribeToEvent("e", A);
        // Of a, b, a the last goes and a, b remains; removing the first would leave b, a.
        _bus.UnsubscribeFromEvent("e", A);
        // Unsubscribing from a name nobody has used does nothing.
        _bus.UnsubscribeFromEvent("unknown", A);
        _bus.RaiseEvent("e");
        // Names are case-sensitive, so this raise reaches nobody.
        _bus.RaiseEvent("E");

        Assert.Equal(["a", "b"], _calls);
    }

    [Fact]
    public void Changes_during_a_raise_count_from_the_next_one()
    {
        // The first raise still calls A, just removed, and not B, just added. The second calls the
        // one B from the first raise and not the one it adds itself.
        _bus.SubscribeToEvent("e", _ =>
        {
            _bus.UnsubscribeFromEvent("e", A);
            _bus.SubscribeToEvent("e", B);
        });
        _bus.SubscribeToEvent("e", A);
        _bus.RaiseEvent("e");
        _bus.RaiseEvent("e");

        Assert.Equal(["a", "b"], _calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_raise_and_reaches_the_raiser()
    {
        _bus.SubscribeToEvent("e", _ => throw new InvalidOperationException());
        _bus.SubscribeToEvent("e", A);

        Assert.Throws<InvalidOperationException>(() => _bus.RaiseEvent("e"));
        Assert.Empty(_calls);
    }

    [Fact]
    public void The_native_rating_request_reaches_its_handlers_with_no_payload_and_others_with_the_one_raised()
    {
        var request = EventsNameCreator.GetName(RateUsEnum.RequestNativeShow);
        var heard = new List<EventPayload?>();
        // Two handlers per name make four entries: the first pair must be the raised instance
        // itself, the second null.
        foreach (var name in (string[])["e", request])
        {
            _bus.SubscribeToEvent(name, heard.Add);
            _bus.SubscribeToEvent(name, payload => heard.Add(payload));
        }

        var raised = new EventPayload { ["level_number"] = 3 };
        _bus.RaiseEvent("e", raised);
        _bus.RaiseEvent(request);

        Assert.Collection(heard, first => Assert.Same(raised, first), second => Assert.Same(raised, second), Assert.Null, Assert.Null);
    }

    private void A(EventPayload? payload) => _calls.Add("a");

    private void B(EventPayload? payload) => _calls.Add("b");
}
