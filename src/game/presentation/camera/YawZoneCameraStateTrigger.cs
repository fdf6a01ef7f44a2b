/*
 * Turns the vehicle's yaw zone events into a Spin override on the camera state machine, pushed on
 * entering and popped on leaving, from the time Initialize binds a vehicle.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Holds the camera in its spin framing while the player's vehicle is inside a yaw zone.</summary>
public sealed class YawZoneCameraStateTrigger : Component
{
    private SplineVehicleController? _vehicle;

    public CameraStateMachine? CameraStateMachine { get; set; }

    public bool DebugLog { get; init; }

    public void Initialize(SplineVehicleController? vehicle)
    {
        // Letting go of the earlier vehicle first keeps one subscription however often this is
        // called. Null leaves the trigger bound to no vehicle.
        _vehicle?.OnYawZoneChanged -= OnYawZoneChanged;
        _vehicle = vehicle;
        _vehicle?.OnYawZoneChanged += OnYawZoneChanged;
        if (DebugLog)
            Log.Info($"[YawZoneCameraStateTrigger] Initialized, vehicle={vehicle is not null}");
    }

    /// <summary>
    /// An assigned state machine takes precedence over the one found here.
    /// </summary>
    protected override void OnCreate() => CameraStateMachine ??= Get<CameraStateMachine>();

    protected override void OnDestroy() => _vehicle?.OnYawZoneChanged -= OnYawZoneChanged;

    private void OnYawZoneChanged(bool inside)
    {
        // Without a state machine the event is dropped, not kept for later.
        if (CameraStateMachine is null)
            return;

        if (inside)
            CameraStateMachine.PushOverride(CameraStateType.Spin);
        else
            CameraStateMachine.PopOverride();

        if (DebugLog)
            Log.Info($"[YawZoneCameraStateTrigger] {(inside ? "Entered yaw zone → PushOverride(Spin)" : "Exited yaw zone → PopOverride")}");
    }
}
