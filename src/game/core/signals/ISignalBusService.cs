namespace Core.Services.SignalBus;

/// <summary>Carries typed records between parts of the game that do not know each other.</summary>
public interface ISignalBusService : IService
{
    /// <summary>Fails for a type that is not a signal, and for a callback that is already subscribed to it.</summary>
    void Subscribe<T>(Action<T> callback);

    void Unsubscribe<T>(Action<T> callback);

    /// <summary>Calls the subscribers in order, before it returns.</summary>
    /// <remarks>
    /// Not virtual: the code of a generic method reached through an interface is made at run time, once for each signal
    /// type, the first time a race fires it; a plain call is precompiled with the caller.
    /// </remarks>
    sealed void Fire<T>(T signalMessage)
    {
        foreach (var subscription in SubscriptionsTo(typeof(T)))
        {
            if (!subscription.HasEnded)
                ((Action<T>)subscription.Callback)(signalMessage);
        }
    }

    /// <summary>The subscriptions to one signal type, in order; one that has ended is skipped by a delivery in progress.</summary>
    SignalSubscription[] SubscriptionsTo(Type signal);
}

public sealed class SignalSubscription(Delegate callback)
{
    public Delegate Callback => callback;
    public bool HasEnded { get; internal set; }
}
