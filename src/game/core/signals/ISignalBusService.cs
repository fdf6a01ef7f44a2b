namespace Core.Services.SignalBus;

/// <summary>Carries typed records between parts of the game that do not know each other.</summary>
public interface ISignalBusService : IService
{
    /// <summary>Fails for a type that is not a signal, and for a callback that is already subscribed to it.</summary>
    void Subscribe<T>(Action<T> callback);

    void Unsubscribe<T>(Action<T> callback);

    /// <summary>Calls the subscribers in order, before it returns.</summary>
    void Fire<T>(T signalMessage);
}
