namespace Audio;

/// <summary>A sound that falls silent while the race is paused.</summary>
public interface IPausable
{
    /// <summary>The bus on which it listens for the pause.</summary>
    ISignalBusService? SignalBus { get; set; }

    void OnPause(PauseGameSignal signal);
}
