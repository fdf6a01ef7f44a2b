namespace Veldrun.SplineTriggers;

/// <summary>
/// A feature laid along the track: a box standing on its node that reports the racers passing through it to their state
/// machines, and the player's passage to the signal bus.
/// </summary>
public abstract class SplineTriggerBase : Component, ITriggerListener
{
    private ISignalBusService? _signalBus;

    /// <summary>Links the trigger to zone visuals. Without one it fires no zone signals.</summary>
    public string ZoneId { get; init; } = "";

    /// <summary>The box in metres: x across the track, y up, z along it.</summary>
    public Vector3 TriggerSize { get; init; } = new(9f, 3f, 3f);

    public virtual string TriggerTypeName => "Base Trigger";

    public void InjectDependencies(ISignalBusService? signalBus = null) => _signalBus = signalBus;

    public virtual void OnTriggerEnter(Collider other)
    {
        ReceiverOf(other)?.OnEnterTrigger(this);
        if (IsPlayerVehicle(other))
            FireZoneEnteredSignal();
    }

    public virtual void OnTriggerExit(Collider other)
    {
        ReceiverOf(other)?.OnExitTrigger(this);
        if (IsPlayerVehicle(other))
            FireZoneExitedSignal();
    }

    public void OnTriggerStay(Collider other) => ReceiverOf(other)?.OnStayInTrigger(this);

    protected override void OnCreate() => SetupCollider();

    protected virtual void SetupCollider() =>
        Node.Add(new BoxCollider { IsTrigger = true, Size = TriggerSize, Center = Vector3.Up * (TriggerSize.Y * 0.5f) });

    protected static ITriggerReceiver? ReceiverOf(Collider collider) => collider.FindInParents<ITriggerReceiver>();

    protected static bool IsPlayerVehicle(Collider collider) => collider.FindInParents<IRacerRoot>() is { IsPlayer: true };

    protected void FireZoneEnteredSignal()
    {
        if (ZoneId.Length > 0)
            _signalBus?.Fire(new ZoneEnteredSignal(ZoneId, this));
    }

    protected void FireZoneExitedSignal()
    {
        if (ZoneId.Length > 0)
            _signalBus?.Fire(new ZoneExitedSignal(ZoneId, this));
    }
}
