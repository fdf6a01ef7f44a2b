/*
 * Closes a curtain before some game state changes and opens it after others, through handlers on
 * the state machine's two events. The two sets of states differ: Loading closes the curtain
 * without opening it and MainMenu opens it without closing it, so one closing can span both. On
 * the way to a first race it stays closed after LevelLoading until
 * ReleaseFirstRaceTutorialCurtainAsync is called. Both directions share one restartable animation,
 * so a new run cuts the earlier one short.
 */
using System.Runtime.CompilerServices;

namespace UI.TransitionScreen;

/// <summary>The curtain that hides scene changes. The game state machine waits for it to close, and for it to open again.</summary>
public sealed class ScreenTransitionView : Component
{
    private const float BeforeClosing = -1f;
    private const float Closed = 0f;
    private const float AfterOpening = 1f;

    private readonly Restartable _animation = new();
    private IGameStateMachine? _gameStateMachine;
    private ITutorialSystem? _tutorialSystem;
    private bool _holdingForFirstRaceTutorial;
    /// <summary>
    /// Remembers a release that came while nothing was held, so that OpenAfterAsync opens at once
    /// instead of holding for a call that has already been made.
    /// </summary>
    private bool _releasedBeforeHold;

    /// <summary>What the curtain's graphic draws: open at -1, closed at 0, and open again at 1.</summary>
    public float Fade { get; private set; }

    public float ShowDuration { get; init; } = 0.35f;

    public Curve ShowCurve { get; init; } = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    public float HideDuration { get; init; } = 0.45f;

    public Curve HideCurve { get; init; } = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 0f));

    /// <summary>
    /// Asked afresh at each transition, and false until the dependencies are set.
    /// </summary>
    private bool IsBoundForFirstRace => _tutorialSystem is not null && _tutorialSystem.ShouldSkipHomeAndMatchmakingForTutorial();

    public void InjectDependencies(IGameStateMachine gameStateMachine, ITutorialSystem tutorialSystem)
    {
        _gameStateMachine = gameStateMachine;
        _tutorialSystem = tutorialSystem;
        gameStateMachine.BeforeStateChangeOperations += CloseForAsync;
        gameStateMachine.AfterStateChangeOperations += OpenAfterAsync;
    }

    /// <summary>Lets go of the curtain that the first race holds closed. Asked too early, it opens once the level has loaded.</summary>
    public Task ReleaseFirstRaceTutorialCurtainAsync()
    {
        if (!_holdingForFirstRaceTutorial)
        {
            _releasedBeforeHold = true;
            return Task.CompletedTask;
        }

        // Cleared before opening, so a second call does not start the opening again.
        _holdingForFirstRaceTutorial = false;
        return OpenAsync();
    }

    protected override void OnCreate() => Rest();

    protected override void OnDestroy()
    {
        _gameStateMachine?.BeforeStateChangeOperations -= CloseForAsync;
        _gameStateMachine?.AfterStateChangeOperations -= OpenAfterAsync;
        _animation.Dispose();
    }

    private static bool PassesWithoutCurtain(GameStateId to) =>
        to is GameStateId.Garage or GameStateId.PreRace or GameStateId.Race or GameStateId.PostRace or GameStateId.MatchMaking;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task CloseForAsync(StateTransition transition)
    {
        var to = transition.To;
        // On the way to the first race Loading passes without a curtain, and LevelLoading is what
        // closes it.
        if (PassesWithoutCurtain(to) || to == GameStateId.MainMenu || (to == GameStateId.Loading && IsBoundForFirstRace))
            return;

        Log.Info($"CURTAIN START {to}");
        // A release counts only if it comes after this closing has begun; an older one must not
        // cancel the next hold.
        _releasedBeforeHold = false;
        Node.Active = true;
        await AnimateAsync(BeforeClosing, Closed, ShowDuration, ShowCurve);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task OpenAfterAsync(StateTransition transition)
    {
        var to = transition.To;
        if (to == GameStateId.LevelLoading && IsBoundForFirstRace && !_releasedBeforeHold)
        {
            _holdingForFirstRaceTutorial = true;
        }
        else if (!PassesWithoutCurtain(to) && to != GameStateId.Loading)
        {
            Log.Info($"CURTAIN END {to}");
            await OpenAsync();
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task OpenAsync()
    {
        // An opening cut short by a new closing must not hide the curtain under it.
        if (await AnimateAsync(Closed, AfterOpening, HideDuration, HideCurve))
            Rest();
    }

    /// <summary>
    /// The curve's value places the fade between the two ends: at 0.5 a closing stands at -0.5 and
    /// an opening at 0.5. The result is false when the run was cut short, which OpenAsync relies
    /// on.
    /// </summary>
    private Task<bool> AnimateAsync(float from, float to, float seconds, Curve curve) =>
        UnscaledRamp.RunAsync(seconds, t => Fade = Maths.LerpUnclamped(from, to, curve.Evaluate(t)), _animation.Restart());

    private void Rest()
    {
        Fade = Closed;
        Node.Active = false;
    }
}
