/*
 * Launches whenever the game state becomes Race; the inherited IsAnswered accepts any swipe, and
 * the base class stops the tip once the state leaves Race.
 */
namespace Tutorials.TipSystem;

/// <summary>Shows how to ride and steer as a race begins.</summary>
public sealed class SteeringTutorialTip : TutorialTipBase
{
    public SteeringTutorialTip(IDialogService dialogService, IRaceTelemetryHub raceHub, IGameStateMachine gameStateMachine)
        : base(dialogService, raceHub, gameStateMachine)
    {
        gameStateMachine.Current.Where(state => state == GameStateId.Race).Subscribe(_ => Launch()).AddTo(Subscriptions);
    }

    protected override TutorialPointerType Pointer => TutorialPointerType.Both;
}
