/*
 * Passes a vehicle's state changes on to the effects below its node. Bind subscribes to the state
 * machine, hands itself to each effect as its hub and records the starting state. From then on
 * OnStateChanged maps the new state and sends each live, enabled effect an exit followed by an
 * enter. Call Unbind before binding again, or the handler is subscribed more than once.
 */
namespace Veldrun.SplineVehicle.VFX;

/// <summary>Tells every effect of a vehicle view when the racer's state changes.</summary>
public sealed class VehicleVfxController : Component, IVehicleViewBindings
{
    private VehicleStateMachine? _stateMachine;
    private List<VfxEffectBase> _effects = [];

    public SplineVehicleController? VehicleController { get; private set; }

    public NitroController? NitroController { get; private set; }

    public VehicleStateType CurrentStateType { get; private set; }

    public bool IsPlayer => _stateMachine is { IsPlayer: true };

    // Landing and burnout are kinds of the normal state, so they are tested before it.
    public static VehicleStateType MapState(VehicleState? state) => state switch
    {
        IdleState => VehicleStateType.Idle,
        LandState => VehicleStateType.Landing,
        BurnoutState => VehicleStateType.Burnout,
        NormalState => VehicleStateType.Normal,
        DriftPrepareState => VehicleStateType.DriftPrepare,
        DriftState => VehicleStateType.Drift,
        JumpPrepareState => VehicleStateType.JumpPrepare,
        JumpAirborneState => VehicleStateType.Airborne,
        RampRideState => VehicleStateType.Ramp,
        FinishState => VehicleStateType.Finish,
        FailState => VehicleStateType.Fail,
        SmashState => VehicleStateType.Smash,
        CrashState => VehicleStateType.Crash,
        FallState => VehicleStateType.Fall,
        _ => VehicleStateType.None,
    };

    public void Bind(VehicleBridge bridge)
    {
        _stateMachine = bridge.VehicleStateMachine;
        _stateMachine.OnStateChanged += OnStateChanged;
        VehicleController = bridge.VehicleController;
        NitroController = bridge.NitroController ?? FindInParents<NitroController>();

        // Inactive effects are gathered too, so one that is switched on later already has its hub.
        _effects = FindAllInChildren<VfxEffectBase>(includeInactive: true);
        foreach (var effect in _effects)
            effect.OnVfxInitialize(this);

        // No enter is sent for this state; it serves as the state that the first change exits.
        CurrentStateType = MapState(_stateMachine.CurrentState);
    }

    public void Unbind() => _stateMachine?.OnStateChanged -= OnStateChanged;

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        // Taken from the stored type, so the exit names the state last announced or bound. From
        // Drift to LandState, effects get OnStateExit(Drift), then OnStateEnter(Landing).
        var previousStateType = CurrentStateType;
        CurrentStateType = MapState(next);
        foreach (var effect in _effects)
        {
            if (effect is not { IsAlive: true, Enabled: true })
                continue;

            effect.OnStateExit(previousStateType);
            effect.OnStateEnter(CurrentStateType);
        }
    }
}
