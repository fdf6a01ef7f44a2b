/*
 * Plays one game through its pointer and keyboard for the tutorial tests, and exposes the state
 * they check. RideUntil waits for the race, holds the pointer down and, at each check, lets
 * AnswerPrompts act before it tests the caller's condition. The pupil owns its game, so disposing
 * of the pupil disposes of the game.
 */
using static Core.Installers.GameInstaller;

namespace Veldrun.Game.Tests;

/// <summary>A new player who holds the button down and, if attentive, does what the prompts ask.</summary>
internal sealed class Pupil : IDisposable
{
    private const float SwipePixelsPerFrame = 12f;
    private const int FramesPerSwipe = 15;
    private const int FramesBetweenSwipes = 45;

    /// <summary>
    /// Counts the consecutive checks during which the overlay has been up, and drops back to 0 as
    /// soon as it is gone.
    /// </summary>
    private int _promptFrames;

    public Pupil(bool slowsTime)
    {
        // To slow time, both tutorial coordinators are chosen as Legacy; otherwise the build's own
        // context is kept.
        var context = slowsTime
            ? ProjectContext.Create(
                FirstRaceTutorialCoordinatorImplementation.Legacy, SpinningTutorialCoordinatorImplementation.Legacy)
            : VeldrunGame.Build.ProjectContext;
        Game = new TestGame(VeldrunGame.Build with { ProjectContext = context });
        Events = new RecordedAnalytics();
    }

    public TestGame Game { get; }

    public RecordedAnalytics Events { get; }

    public bool IsAttentive { get; set; } = true;

    public ITutorialSystem Tutorials => Game.Resolve<ITutorialSystem>();

    public TutorialDialogView? Overlay => Game.Resolve<IDialogService>().GetDialogView<TutorialDialogView>();

    public TutorialPointerType? Tip =>
        Game.Resolve<IDialogService>().GetDialogView<TutorialTipDialogView>()?.GetArgs<TutorialTipDialogArgs>()?.PointerType;

    /// <summary>
    /// Has a value only once a race has its player, so read it after the race state has been
    /// reached.
    /// </summary>
    public IRacerTelemetry Racer => Game.Resolve<IRaceTelemetryHub>().Player.CurrentValue!;

    /// <summary>Before booting: a save that has just earned tricks, so that the spinning race comes next.</summary>
    public Pupil DueForSpinning()
    {
        Game.Model<FTUE_ProgressModel>().CompleteFirstRace();
        Game.Model<FTUE_ProgressModel>().CompleteGarageTutorial();
        Game.Model<PlayerXPModel>().ApplyXp(
            0, CareerTuning.DefaultExperience.GetRequiredLevelForFeature(GameFeatureProgressID.Tricks));
        return this;
    }

    public void RideToFinish() => RideUntil(() => Game.State == GameStateId.PostRace);

    public void RideUntil(Func<bool> condition)
    {
        Game.RunUntil(GameStateId.Race);
        Game.Host.Pointer.Press(Screen.Size / 2f);
        Game.Host.RunUntil(
            () =>
            {
                if (IsAttentive)
                    AnswerPrompts();
                return condition();
            },
            maxSeconds: 240f);
        Game.Host.Pointer.Release();
    }

    public void AssertNothingIsHeld()
    {
        // The suppression and the nitro gate are static, so a flag left set would not go away with
        // this game's objects.
        Assert.Equal(1f, Time.Scale);
        Assert.Null(Overlay);
        Assert.False(FirstRaceTutorialInputSuppression.IsActive);
        Assert.True(FirstRaceTutorialNitroGate.AllowPlayerNitroActivation);
        Assert.False(FirstRaceTutorialNitroGate.ShowNitroTutorialButtonCue);
        Assert.Empty(Game.Host.Errors);
    }

    public void Dispose() => Game.Dispose();

    private void AnswerPrompts()
    {
        _promptFrames = Overlay is null ? 0 : _promptFrames + 1;
        if (FirstRaceTutorialNitroGate.ShowNitroTutorialButtonCue && _promptFrames > FramesBetweenSwipes)
            Game.Host.Keyboard.Tap(Key.N);

        // The count runs in cycles of 60: at remainders 0 to 21 the pointer rests, at 22 to 59 it
        // may move. Without an overlay the count is 0, so the method ends here.
        if (_promptFrames % (FramesBetweenSwipes + FramesPerSwipe) < FramesBetweenSwipes / 2)
            return;

        // The swipe follows the drift zone's side, or goes right in the air. Any other state gives
        // 0, so the pointer stays where it is even under an overlay.
        var side = Racer.VehicleStateMachine.CurrentValue?.CurrentState switch
        {
            DriftPrepareState zone => zone.Side.Sign,
            JumpAirborneState => 1f,
            _ => 0f,
        };
        Game.Host.Pointer.MoveBy(new Vector2(side * SwipePixelsPerFrame, 0f));
    }
}
