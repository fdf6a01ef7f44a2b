using System.Runtime.CompilerServices;

namespace Audio.NitroSoundController;

/// <summary>Tyres breaking loose, sliding and gripping again.</summary>
public sealed class DriftSoundController : SustainedSound
{
    private const float HeldTimeScale = 0.01f;

    private VehicleStateMachine? _vehicleStateMachine;
    private bool _isDrifting;

    /// <summary>Looked for on this node and above when none is given.</summary>
    public VehicleSoundController? VehicleSoundController { get; init; }

    protected override void OnEnable() => StartRoutine(ListenAsync);

    // A slide held still by a pause or a lesson would go on squealing.
    protected override void OnFrame(float dt) => Loop.Mute = Time.Scale < HeldTimeScale;

    protected override void OnDisable()
    {
        StopAllRoutines();
        _vehicleStateMachine?.OnStateChanged -= OnStateChanged;
        _isDrifting = false;
        base.OnDisable();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ListenAsync(CancellationToken token)
    {
        var sounds = VehicleSoundController ?? FindInParents<VehicleSoundController>();
        await Wait.While(() => (_vehicleStateMachine = sounds?.VehicleStateMachine) is null, token);
        _vehicleStateMachine!.OnStateChanged += OnStateChanged;
        OnStateChanged(null, _vehicleStateMachine.CurrentState);
    }

    private void OnStateChanged(VehicleState? previousState, VehicleState? newState)
    {
        if (_isDrifting == newState is DriftState)
            return;

        _isDrifting = !_isDrifting;
        if (_isDrifting)
            EnterDrift();
        else
            PlayTail();
    }

    private void EnterDrift()
    {
        Silence();
        Intro.Play();
        Loop.Play();
    }
}
