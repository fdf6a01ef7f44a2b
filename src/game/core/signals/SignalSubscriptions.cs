namespace Core.Services.SignalBus;

/// <summary>Lets a signal subscription join an owner's other disposables.</summary>
public static class SignalSubscriptions
{
    /// <summary>Subscribes until the result is disposed.</summary>
    public static IDisposable Listen<T>(this ISignalBusService bus, Action<T> callback)
    {
        bus.Subscribe(callback);
        return Disposable.Create(() => bus.Unsubscribe(callback));
    }
}
