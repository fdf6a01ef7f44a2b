/*
 * Runs the camera work at both ends of a race by raising and lowering virtual camera priorities,
 * with a black overlay to hide the cuts. OnCreate creates the gate, starts RunIntroAsync and
 * subscribes once to the PostRace state for the finish camera. The intro either reveals the first
 * tutorial race from black or plays the shots and blends to gameplay; the countdown follows and
 * then opens the gate. Waits end with the component's lifetime, and the shots also end when the
 * player skips. Construct has to be called before OnCreate, which uses the services.
 */
using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>Stages a race's start and end: the skippable intro, the countdown that opens the gate, and the finish camera.</summary>
public sealed class RaceCameraDirector : Component
{
    public const int IntroPriority = 20;
    public const int FinishPriority = 30;

    private PreRaceCountDown _countdown = null!;
    private IGameStateMachine _gameStateMachine = null!;
    private ISignalBusService _signalBus = null!;
    private ITutorialSystem _tutorialSystem = null!;
    private FirstRaceTutorialRaceConfig _firstRace = null!;
    private IGameSettingsService _gameSettings = null!;

    public IReadOnlyList<IntroShot> IntroShots { get; init; } = [];

    /// <summary>Seconds that the rig is given to blend back to the chase camera before the countdown.</summary>
    public float BlendToGameplayDuration { get; init; } = 1.5f;

    public int CountdownSeconds { get; init; } = 3;

    public VirtualCamera? FinishCamera { get; init; }

    public CameraFadeMode FinishFadeMode { get; init; }

    /// <summary>Seconds of one full fade.</summary>
    public float FadeDuration { get; init; } = 0.5f;

    private CameraFadeOverlay Overlay => field ??= new CameraFadeOverlay(Node);

    private GameStateId GameState => _gameStateMachine.Current.CurrentValue;

    private bool IsFirstTutorialRace => _tutorialSystem.IsFirstRaceTutorialActive;

    public void Construct(
        PreRaceCountDown countdown,
        IGameStateMachine gameStateMachine,
        ISignalBusService signalBus,
        ITutorialSystem tutorialSystem,
        FirstRaceTutorialRaceConfig firstRaceTutorialRaceConfig,
        IGameSettingsService gameSettings)
    {
        _countdown = countdown;
        _gameStateMachine = gameStateMachine;
        _signalBus = signalBus;
        _tutorialSystem = tutorialSystem;
        _firstRace = firstRaceTutorialRaceConfig;
        _gameSettings = gameSettings;
    }

    /// <summary>
    /// Negative durations count as zero and the countdown is left out. Shots of 2 and 3 seconds
    /// with the default blend give 6.5.
    /// </summary>
    public float ComputePlannedIntroDuration() =>
        IntroShots.Sum(shot => MathF.Max(shot.Duration, 0f)) + MathF.Max(BlendToGameplayDuration, 0f);

    protected override void OnCreate()
    {
        // Clears priorities that the scene's cameras may have been given, so that no shot or
        // finish camera shows before its turn.
        ResetAllIntroPriorities();
        FinishCamera?.Priority = 0;

        // A scene opened by itself has no gate to open and no results to lead into.
        if (GameState is not (GameStateId.LevelLoading or GameStateId.PreRace))
            return;

        // The gate has to exist before the intro starts: its presence tells the pre-race state to
        // wait, and CompleteSequence does nothing without it.
        _countdown.CreatePreRaceGate();
        RunIntroAsync().Forget();
        _gameStateMachine.Current.Where(state => state == GameStateId.PostRace).Take(1)
            .Subscribe(_ => ActivateFinishCameraAsync().Forget()).AddTo(this);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunIntroAsync()
    {
        if (IsFirstTutorialRace && _firstRace.EaseAudioOnFirstTutorialLevelStart)
            EaseAudioIn();

        try
        {
            // The cinematic path runs the curtain's release beside the shots and waits for both,
            // so the countdown cannot start under a curtain that is still being released.
            if (IsFirstTutorialRace && _firstRace.SkipPreRaceCinematicIntroOnFirstTutorialLevel)
                await RevealBeforeFirstTutorialCountdownAsync();
            else
                await Task.WhenAll(ReleaseTutorialCurtainAsync(), PlayCinematicIntroAsync());
        }
        catch (OperationCanceledException)
        {
            // The scene has gone, but the pre-race state may be waiting at the gate and would hold up every other state.
        }

        // This stands outside the try and takes no token, so the gate opens after a cancelled
        // intro as well.
        await _countdown.StartCountDown(CountdownSeconds);
        _countdown.CompleteSequence();
    }

    private void EaseAudioIn()
    {
        // Silence comes first, so that the fade rises from zero to the player's saved volumes.
        _gameSettings.SetMasterVolumesImmediate(0f, 0f);
        _gameSettings.FadeMasterVolumesToSavedSettingsAsync(_firstRace.FirstTutorialAudioFadeInSeconds, Lifetime).Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RevealBeforeFirstTutorialCountdownAsync()
    {
        // The screen is black before the curtain lets go, so the release shows black until
        // ClearOverlayAsync fades the scene in and removes the block on presses.
        Overlay.CoverAndBlock();
        if (_firstRace.FirstTutorialPreCountdownDelaySeconds > 0f)
            await Wait.Seconds(_firstRace.FirstTutorialPreCountdownDelaySeconds, Lifetime);

        await ReleaseTutorialCurtainAsync();
        await ClearOverlayAsync(Lifetime);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ReleaseTutorialCurtainAsync()
    {
        if (!IsFirstTutorialRace)
            return;

        // The curtain only takes up its hold as level loading ends.
        await Wait.While(() => GameState == GameStateId.LevelLoading, Lifetime);
        // Inactive nodes are searched too, as the curtain may be switched off. If there is none,
        // nothing is left to release.
        if (Scenes.FindFirst<ScreenTransitionView>(includeInactive: true) is { } curtain)
            await curtain.ReleaseFirstRaceTutorialCurtainAsync();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PlayCinematicIntroAsync()
    {
        if (IntroShots.Count == 0)
            return;

        // The phase has to begin before the linked token is made, or the skip token would be the
        // one that never cancels.
        _countdown.BeginCinematicIntroPhase();
        double startRealtime = Time.RealNow;
        using var intro = CancellationTokenSource.CreateLinkedTokenSource(
            Lifetime, _countdown.GetCinematicIntroSkipCancellationToken());
        try
        {
            foreach (var shot in IntroShots)
                await PlayShotAsync(shot, intro.Token);

            await BlendToGameplayAsync(intro.Token);
        }
        catch (OperationCanceledException) when (IsAlive && _countdown.WasUserIntroSkipRequested)
        {
            // Reached only when the player skipped and the component is alive; other cancellations
            // pass on to RunIntroAsync. The signal carries the real seconds watched beside the
            // planned length.
            _signalBus.Fire(new CinematicIntroSkippedSignal((float)(Time.RealNow - startRealtime), ComputePlannedIntroDuration()));
            InstantFinishIntroAfterSkip();
        }
        finally
        {
            // Runs after the catch filter has read the skip flag, which this call resets. It also
            // hides the skip button when the intro ends normally or fails.
            _countdown.EndCinematicIntroPhase();
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PlayShotAsync(IntroShot shot, CancellationToken token)
    {
        // The parts are shortened to fit the shot. With both fades at 0.5 seconds, a shot of 2
        // gives 0.5, 1 and 0.5, while one of 0.6 gives 0.3, 0 and 0.3.
        var (enter, hold, exit) = shot.GetIntroShotTimings(FadeDuration);
        ActivateIntroCamera(shot.Camera);
        TryPlayCameraAnimation(shot.Camera);

        if (shot.HasFadeOnEnter)
            await Overlay.FadeFromBlack(enter, token);
        if (hold > 0f)
            await Wait.Seconds(hold, token);
        if (shot.HasFadeOnExit)
            await Overlay.FadeToBlack(exit, token);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task BlendToGameplayAsync(CancellationToken token)
    {
        // The priorities drop before the overlay clears, so if the last shot ended in black, the
        // move to the chase camera starts behind it.
        ResetAllIntroPriorities();
        await ClearOverlayAsync(token);
        if (BlendToGameplayDuration > 0f)
            await Wait.Seconds(BlendToGameplayDuration, token);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ClearOverlayAsync(CancellationToken token)
    {
        // Fades only if something is covering the screen, because a fade from black starts at full
        // black and would flash over a clear picture.
        if (Overlay.Alpha > 0f)
            await Overlay.FadeFromBlack(FadeDuration, token);

        Overlay.DestroyFadeOverlay();
    }

    private void InstantFinishIntroAfterSkip()
    {
        // A skip cuts straight to gameplay: there is no fade and no wait for
        // BlendToGameplayDuration before the countdown.
        ResetAllIntroPriorities();
        Overlay.DestroyFadeOverlay();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ActivateFinishCameraAsync()
    {
        if (FinishCamera is null)
            return;

        bool throughBlack = FinishFadeMode.HasFlag(CameraFadeMode.OnEnter);
        if (throughBlack)
            await Overlay.FadeToBlack(FadeDuration, Lifetime);

        // With a fade, the camera changes while the screen is fully black, so the jump from the
        // race view is not seen. Without one, the rig changes over in plain view.
        FinishCamera.Priority = FinishPriority;
        TryPlayCameraAnimation(FinishCamera);

        if (throughBlack)
            await Overlay.FadeFromBlack(FadeDuration, Lifetime);
    }

    private void ResetAllIntroPriorities() => ActivateIntroCamera(null);

    private void ActivateIntroCamera(VirtualCamera? camera)
    {
        // Gives the intro priority to the shots that use this camera and zero to the rest, so two
        // shots may share one. Null lowers them all, because shots without a camera are passed
        // over.
        foreach (var shot in IntroShots)
            shot.Camera?.Priority = shot.Camera == camera ? IntroPriority : 0;
    }

    private static void TryPlayCameraAnimation(VirtualCamera? camera)
    {
        if (camera?.Get<Animator>() is not { } animator)
            return;

        // The animator is enabled before it restarts, so one left disabled in the scene plays from
        // its beginning when its shot comes.
        animator.Enabled = true;
        animator.Restart();
    }
}
