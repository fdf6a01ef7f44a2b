namespace Tutorials.TipSystem;

/// <summary>Suggests a spin while the bike is in the air. It points left, but a swipe either way will do.</summary>
public sealed class SpinTutorialTip(IDialogService dialogService, IRaceTelemetryHub raceHub, IGameStateMachine gameStateMachine)
    : VehicleStateTip<JumpAirborneState>(dialogService, raceHub, gameStateMachine)
{
    protected override TutorialPointerType Pointer => TutorialPointerType.Left;
}
