/*
 * Checks a signal bus that xUnit builds anew for each test: which types it accepts, how repeated
 * subscribing and unsubscribing behave, and how a delivery under way treats changes to its
 * subscribers.
 */
namespace Veldrun.Game.Tests;

public sealed class SignalBusTests
{
    private readonly ISignalBusService _bus = new SignalBusService();

    [Fact]
    public void Only_marked_records_are_signals()
    {
        Assert.Equal(19, ((SignalBusService)_bus).DeclaredSignals.Count);
        Assert.Throws<InvalidOperationException>(() => _bus.Subscribe<Signal>(_ => { }));
        // Firing a plain string must pass without an exception, although subscribing to Signal
        // itself throws.
        _bus.Fire("not a signal");
    }

    [Fact]
    public void A_callback_cannot_subscribe_twice_but_may_unsubscribe_twice()
    {
        Action<ApplyXpSignal> callback = _ => Assert.Fail("Called after unsubscribing.");
        _bus.Subscribe(callback);

        Assert.Throws<InvalidOperationException>(() => _bus.Subscribe(callback));
        _bus.Unsubscribe(callback);
        _bus.Unsubscribe(callback);
        _bus.Fire(new ApplyXpSignal(1));
    }

    [Fact]
    public void Changes_during_a_delivery_silence_the_removed_at_once_and_admit_the_added_afterwards()
    {
        List<string> heard = [];
        Action<ApplyXpSignal> second = signal => heard.Add($"second {signal.XP}");
        _bus.Subscribe<ApplyXpSignal>(First);
        _bus.Subscribe(second);

        _bus.Fire(new ApplyXpSignal(1));
        _bus.Fire(new ApplyXpSignal(2));

        // Signal 1 reaches only First: it removes second before second's turn, and the callback it
        // adds misses the signal in flight. With both gone, signal 2 reaches only the late
        // callback.
        Assert.Equal(["first 1", "late 2"], heard);

        void First(ApplyXpSignal signal)
        {
            heard.Add($"first {signal.XP}");
            _bus.Unsubscribe<ApplyXpSignal>(First);
            _bus.Unsubscribe(second);
            _bus.Subscribe<ApplyXpSignal>(later => heard.Add($"late {later.XP}"));
        }
    }
}
