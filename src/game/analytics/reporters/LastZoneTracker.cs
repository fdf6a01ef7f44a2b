namespace Analytics;

/// <summary>Remembers the track zone that the player entered last and has not left, to say where a crash happened.</summary>
public sealed class LastZoneTracker
{
    /// <summary>Empty outside zones. It is kept from one race to the next.</summary>
    public string ZoneId { get; private set; } = "";

    public IDisposable Follow(ISignalBusService bus) =>
        Disposable.Combine(bus.Listen<ZoneEnteredSignal>(OnZoneEntered), bus.Listen<ZoneExitedSignal>(OnZoneExited));

    private void OnZoneEntered(ZoneEnteredSignal signal) => ZoneId = signal.ZoneId;

    private void OnZoneExited(ZoneExitedSignal signal)
    {
        if (signal.ZoneId == ZoneId)
            ZoneId = "";
    }
}
