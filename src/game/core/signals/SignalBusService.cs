/*
 * Keeps an array of subscriptions for each signal type, oldest first, which the Fire method of the
 * interface walks. Subscribe and Unsubscribe look the callback up through Find, then store a new
 * array under the type. A callback added during a delivery is therefore first called by the next
 * Fire.
 */
namespace Core.Services.SignalBus;

/// <summary>The signal bus. It knows its signals from the start, so an early subscriber loses nothing.</summary>
public sealed class SignalBusService : ServiceBase, ISignalBusService
{
    private readonly HashSet<Type> _declared = [.. AssemblyTool.GetTypes<SignalAttribute, Signal>()];

    // An array is replaced, never changed, so a delivery in progress is undisturbed and allocates nothing.
    private readonly Dictionary<Type, SignalSubscription[]> _subscriptions = [];

    public IReadOnlySet<Type> DeclaredSignals => _declared;

    public void Subscribe<T>(Action<T> callback)
    {
        if (!_declared.Contains(typeof(T)))
            throw new InvalidOperationException($"{typeof(T).Name} is not a declared signal.");
        if (Find(callback) is not null)
            throw new InvalidOperationException($"{callback.Method.Name} is already subscribed to {typeof(T).Name}.");

        _subscriptions[typeof(T)] = [.. SubscriptionsTo(typeof(T)), new SignalSubscription(callback)];
    }

    public void Unsubscribe<T>(Action<T> callback)
    {
        if (Find(callback) is not { } subscription)
            return;

        // Set before the array is rebuilt: the filter below drops entries by this flag, and a Fire
        // still walking the old array skips the callback by it.
        subscription.HasEnded = true;
        _subscriptions[typeof(T)] = Array.FindAll(SubscriptionsTo(typeof(T)), other => !other.HasEnded);
    }

    public int CountSubscriptions() => _subscriptions.Values.Sum(subscriptions => subscriptions.Length);

    protected override void Prepare(Container container, CoreConfig config)
    {
        Log.Info("SignalBusService PrepareService started");
        Log.Info("SignalBusService PrepareService completed");
    }

    public SignalSubscription[] SubscriptionsTo(Type signal) => _subscriptions.GetValueOrDefault(signal, []);

    /// <summary>
    /// Delegates are equal when target and method match, so passing the same method of the same
    /// object again finds the stored entry.
    /// </summary>
    private SignalSubscription? Find<T>(Action<T> callback) =>
        Array.Find(SubscriptionsTo(typeof(T)), subscription => subscription.Callback.Equals(callback));
}
