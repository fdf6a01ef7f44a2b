/*
 * Launches when the bike enters DriftPrepareState, and only a swipe to that drift's side answers
 * it.
 */
namespace Tutorials.TipSystem;

/// <summary>Points to the side that a drift zone asks for.</summary>
public sealed class DriftTutorialTip(IDialogService dialogService, IRaceTelemetryHub raceHub, IGameStateMachine gameStateMachine)
    : VehicleStateTip<DriftPrepareState>(dialogService, raceHub, gameStateMachine)
{
    private DriftSide _driftSide;

    protected override TutorialPointerType Pointer =>
        _driftSide == DriftSide.Left ? TutorialPointerType.Left : TutorialPointerType.Right;

    protected override bool IsAnswered(SplineVehicleController controller) => controller.IsSwipingTo(_driftSide);

    protected override void OnEntered(DriftPrepareState state)
    {
        // Must precede Launch, which reads Pointer straight away; otherwise the hint would show
        // the previous drift's side.
        _driftSide = state.Side;
        Launch();
    }
}
