/*
 * Follows the player's current state machine and launches the tip on entering TState, then stops
 * it on leaving. Watch moves the handler from one machine to the next, and disposal passes it null
 * to detach, since this event handler is not among the Subscriptions.
 */
namespace Tutorials.TipSystem;

/// <summary>A tip whose moment is one state of the player's bike. It stays away when drifts and spins are automatic.</summary>
public abstract class VehicleStateTip<TState> : TutorialTipBase where TState : VehicleState
{
    private VehicleStateMachine? _machine;

    protected VehicleStateTip(IDialogService dialogService, IRaceTelemetryHub raceHub, IGameStateMachine gameStateMachine)
        : base(dialogService, raceHub, gameStateMachine)
    {
        raceHub.PlayerStateMachine.Subscribe(Watch).AddTo(Subscriptions);
    }

    protected virtual void OnEntered(TState state) => Launch();

    protected override void DisposeBeyondComposite() => Watch(null);

    private void Watch(VehicleStateMachine? machine)
    {
        _machine?.OnStateChanged -= OnVehicleStateChanged;
        _machine = machine;
        _machine?.OnStateChanged += OnVehicleStateChanged;
    }

    private void OnVehicleStateChanged(VehicleState? previous, VehicleState next)
    {
        // A missing machine fails this test too, because null differs from Default.
        if (_machine?.GameplayVariant != GameplayVariant.Default)
            return;

        if (next is TState state)
            OnEntered(state);
        if (previous is TState)
            Stop();
    }
}
