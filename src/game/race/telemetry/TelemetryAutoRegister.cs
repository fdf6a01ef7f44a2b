namespace RaceSession;

/// <summary>Keeps a racer in the hub from its first frame, by when the spawner has named it, until it is destroyed.</summary>
public sealed class TelemetryAutoRegister : Component
{
    private IRaceTelemetryHub _hub = null!;
    private string? _registeredId;

    /// <summary>Left empty, it is looked for on the racer.</summary>
    public RacerTelemetrySource? Source { get; set; }

    public void InjectDependencies(IRaceTelemetryHub hub) => _hub = hub;

    protected override void OnCreate() => Source ??= FindInChildren<RacerTelemetrySource>();

    protected override void OnStart()
    {
        if (Source is not { RacerId.Length: > 0 })
        {
            Log.Error("TelemetryAutoRegister: source is not set or RacerId is not set");
            return;
        }

        // A refused racer leaves the one registered under its id alone when it goes.
        if (_hub.Register(Source, Source.IsPlayer))
            _registeredId = Source.RacerId;
    }

    protected override void OnDestroy()
    {
        if (_registeredId is not null)
            _hub.Unregister(_registeredId);
    }
}
