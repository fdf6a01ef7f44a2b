using System.Runtime.CompilerServices;

namespace Audio;

/// <summary>The player coming off the bike, and a rival being knocked off.</summary>
public sealed class FailSoundController : Component
{
    private VehicleStateMachine? _vehicleStateMachine;

    public required VehicleSoundController VehicleSoundController { get; init; }

    /// <summary>Needs a node of its own, as does <see cref="Ambience"/>: on a rival's view they are deactivated.</summary>
    public required AudioSource Intro { get; init; }

    public required AudioSource Ambience { get; init; }

    public required AudioSource Crash { get; init; }

    protected override void OnEnable() => StartRoutine(ListenAsync);

    protected override void OnDisable()
    {
        StopAllRoutines();
        _vehicleStateMachine?.OnStateChanged -= OnStateChanged;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ListenAsync(CancellationToken token)
    {
        await Wait.While(() => (_vehicleStateMachine = VehicleSoundController.VehicleStateMachine) is null, token);
        Intro.Node.Active = Ambience.Node.Active = _vehicleStateMachine!.IsPlayer;
        _vehicleStateMachine.OnStateChanged += OnStateChanged;
    }

    private void OnStateChanged(VehicleState? previousState, VehicleState newState)
    {
        if (newState is FailState or CrashState or FallState)
        {
            Intro.Play();
            Ambience.Play();
        }
        else if (newState is SmashState)
        {
            Crash.Play();
        }
    }
}
