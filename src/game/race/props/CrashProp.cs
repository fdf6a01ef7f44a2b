namespace Interacts;

/// <summary>A prop that throws the rider who hits it.</summary>
public sealed class CrashProp : ContactProp, ICollisionListener
{
    /// <summary>Throws the racer away from the prop instead of along its own heading.</summary>
    public bool UseRadialPushDirection { get; init; } = true;

    /// <summary>Metres past the prop at which the racer is put back.</summary>
    public float RespawnOffsetAlongSpline { get; init; } = 8f;

    public override void OnTriggerEnter(Collider other) => HandleContactIf(CrashContactMode.Trigger, other);

    public void OnCollisionEnter(Collider other) => HandleContactIf(CrashContactMode.Collision, other);

    protected override void OnVehicleHit(IObstaclePenaltyReceiver receiver, Collider vehicle)
    {
        var forward = vehicle.Transform.Forward;
        var direction = UseRadialPushDirection ? DirectionTo(vehicle) : LevelDirection(forward);
        vehicle.FindInParents<IVehicleCrashReceiver>()
            ?.TriggerCrash(direction == Vector3.Zero ? forward : direction, Transform.Position, RespawnOffsetAlongSpline);
    }

    private void HandleContactIf(CrashContactMode mode, Collider vehicle)
    {
        if (vehicle.FindInParents<IVehicleCrashReceiver>()?.CrashContactMode == mode)
            HandleVehicleContact(vehicle);
    }
}
