/*
 * Watches internet reachability and, when it is lost during a match, runs a flow that stutters the
 * game, shows a dialog, freezes time and waits for the connection. If the wait times out with the
 * match still on, the flow leaves for the Loading state. The flow and the pause menu both write
 * Time.Scale, so _isFrozen records which zero belongs to the flow. Each wait here runs on unscaled
 * or real time, because the flow itself slows and stops the game clock.
 */
using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>Makes a lost connection feel like a dropped online match: a stutter, a frozen wait, then back to the menu.</summary>
public sealed class ConnectionMockSystem : IDisposable
{
    private const double FreezePhaseSeconds = 3.5;
    private const double DialogWaitTimeoutSeconds = 5;
    private const float LaggingTimeScale = 0.06f;
    private const float LagSeconds = 0.13f;
    private const float RecoverySeconds = 0.055f;
    private const float PollSeconds = 0.05f;

    private readonly IGameStateMachine _gameStateMachine;
    private readonly IInternetStatusService _internetStatus;
    private readonly IDialogService _dialogService;
    private readonly ITutorialSystem _tutorialSystem;
    private readonly Restartable _offlineFlow = new();
    private readonly IDisposable _reachabilitySubscription;
    private bool _isFrozen;

    public ConnectionMockSystem(
        IGameStateMachine gameStateMachine,
        IInternetStatusService internetStatus,
        IDialogService dialogService,
        ITutorialSystem tutorialSystem)
    {
        _gameStateMachine = gameStateMachine;
        _internetStatus = internetStatus;
        _dialogService = dialogService;
        _tutorialSystem = tutorialSystem;
        // Subscribing comes last because a reactive property may report its current value at once,
        // and the handler needs the other fields by then.
        _reachabilitySubscription = internetStatus.InternetReachability.Subscribe(OnReachabilityChanged);
    }

    private GameStateId GameState => _gameStateMachine.Current.CurrentValue;

    /// <summary>False once the player has finished or left, when there is no match left to drop.</summary>
    private bool IsInMatch =>
        GameState is GameStateId.MatchMaking or GameStateId.LevelLoading or GameStateId.PreRace or GameStateId.Race;

    /// <summary>The pause menu shares the time scale, and the race must not run on behind it.</summary>
    private bool IsPaused => Time.Scale == 0f && !_isFrozen;

    private bool IsConnected =>
        App.IsOnline && _internetStatus.InternetReachability.CurrentValue != NetworkReachability.NotReachable;

    public void Dispose()
    {
        _offlineFlow.Dispose();
        _reachabilitySubscription.Dispose();
    }

    private void OnReachabilityChanged(NetworkReachability reachability)
    {
        if (_tutorialSystem.IsFirstRaceTutorialActive || _tutorialSystem.IsSpinningTutorialRaceActive)
            return;

        // Losing the connection during LevelLoading starts nothing, yet a flow begun in
        // MatchMaking may carry on through it, since IsInMatch includes that state.
        if (reachability != NetworkReachability.NotReachable)
            Resume();
        else if (GameState is GameStateId.MatchMaking or GameStateId.PreRace or GameStateId.Race)
            RunOfflineFlowAsync(_offlineFlow.Restart()).Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunOfflineFlowAsync(CancellationToken token)
    {
        await SimulateConnectionFreezesAsync(token);
        if (!IsInMatch)
            return;

        await _dialogService.CallDialog<NoInternetDialogView>();
        // The flag marks the coming zero scale as the flow's own; without it IsPaused would take
        // the freeze for the pause menu.
        _isFrozen = true;
        Time.Scale = 0f;
        bool reconnected = await WaitForConnectionAsync(token);

        // Time has to run again before the state changes, or the freeze would be carried out of
        // the race.
        Resume();
        if (!reconnected && IsInMatch)
            _gameStateMachine.GoToAsync(GameStateId.Loading).Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task SimulateConnectionFreezesAsync(CancellationToken token)
    {
        await Wait.While(() => IsPaused, token);

        // The end is checked only between passes. One pass takes at least 0.13 + 0.055 = 0.185
        // seconds, so 3.5 seconds hold at most 19, and each finishes at full scale, so that the
        // loop does not end with the game slowed.
        double end = Time.RealNow + FreezePhaseSeconds;
        while (Time.RealNow < end && IsInMatch)
        {
            await RunAtScaleAsync(LaggingTimeScale, LagSeconds, token);
            await RunAtScaleAsync(1f, RecoverySeconds, token);
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunAtScaleAsync(float timeScale, float seconds, CancellationToken token)
    {
        Time.Scale = timeScale;
        // A wait on scaled time would stretch with the lag it is timing: 0.13 seconds at a scale
        // of 0.06 would last over 2 seconds.
        await Wait.UnscaledSeconds(seconds, token);
        // If the player paused meanwhile, the next change of scale would set the race running
        // behind the menu, so it is held back until the pause ends.
        await Wait.While(() => IsPaused, token);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<bool> WaitForConnectionAsync(CancellationToken token)
    {
        // A connection that is already back skips the loop. The check is repeated on return, so
        // one that comes back during the last poll still counts.
        double deadline = Time.RealNow + DialogWaitTimeoutSeconds;
        while (!IsConnected && Time.RealNow < deadline)
            await Wait.UnscaledSeconds(PollSeconds, token);

        return IsConnected;
    }

    private void Resume()
    {
        // This has to be read before _isFrozen is cleared. Afterwards the flow's own zero scale
        // would look like a pause and time would stay stopped, while a real pause must be left
        // alone.
        if (!IsPaused)
            Time.Scale = 1f;

        _isFrozen = false;
        _dialogService.CloseDialog<NoInternetDialogView>();
    }
}
