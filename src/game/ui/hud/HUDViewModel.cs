/*
 * Gathers telemetry, countdown, tutorial and level state into properties for the HUD, and carries
 * out its requests to pause, exit, skip the intro and fire nitro. Values about the player are made
 * by OfPlayer, which moves to each new player. The racers and the number of places are instead
 * reset by OnGameState as a new race is prepared. Pausing, resuming and exiting wait a frame and
 * can be overtaken meanwhile, so _isPaused and _isExiting hold the latest intent and are checked
 * again after the wait.
 */
using System.Runtime.CompilerServices;

namespace UI.HUD;

/// <summary>Everything that the race HUD shows and can ask for. It outlives the HUDs, and follows whoever is the player.</summary>
public sealed class HUDViewModel : IDisposable
{
    private const float StandstillKmh = 10f;

    private readonly IGameStateMachine _gameStateMachine;
    private readonly PreRaceCountDown _countDown;
    private readonly IDialogService _dialogs;
    private readonly ISignalBusService _signalBus;
    private readonly ILevelProvider _levels;
    private readonly ITutorialSystem _tutorials;
    private readonly ILevelAnalyticsReporter _levelReporter;
    private readonly IDataService _data;
    private readonly CompositeDisposable _subscriptions = [];
    private readonly Observable<IRacerTelemetry> _players;
    /// <summary>
    /// A separate list from the hub's, so that it can be emptied for a new race without touching
    /// the hub.
    /// </summary>
    private readonly ReactiveList<IRacerTelemetry> _racers = [];
    private readonly ReactiveProperty<int> _totalPlaces = new();
    private readonly ReactiveProperty<string> _locationName = new("");
    private readonly ReactiveProperty<bool> _isExitRaceButtonVisible = new(true);
    private IRacerTelemetry? _player;
    /// <summary>
    /// Holds the last request made, not whether the clock is stopped; PauseAsync and ResumeAsync
    /// compare against it after their waits.
    /// </summary>
    private bool _isPaused;
    private bool _isExiting;

    public HUDViewModel(
        IRaceTelemetryHub hub,
        IGameStateMachine gameStateMachine,
        PreRaceCountDown countDown,
        IDialogService dialogs,
        ISignalBusService signalBus,
        ILevelProvider levels,
        ITutorialSystem tutorials,
        ILevelAnalyticsReporter levelReporter,
        IDataService data)
    {
        (_gameStateMachine, _countDown, _dialogs, _signalBus) = (gameStateMachine, countDown, dialogs, signalBus);
        (_levels, _tutorials, _levelReporter, _data) = (levels, tutorials, levelReporter, data);

        gameStateMachine.Current.Subscribe(OnGameState).AddTo(_subscriptions);
        tutorials.ActiveFirstRaceSubStep.Subscribe(_ => RefreshExitButton()).AddTo(_subscriptions);
        hub.Racers.Added.Subscribe(added => _racers.Add(added.Value)).AddTo(_subscriptions);
        hub.Racers.Removed.Subscribe(removed => _racers.Remove(removed.Value)).AddTo(_subscriptions);

        // Has to be set before the first OfPlayer call, which reads the field.
        _players = hub.Player.WhereNotNull();
        // Null does get through here, unlike in _players, so a nitro press after the player has
        // gone reaches nobody.
        hub.Player.Subscribe(player => _player = player).AddTo(_subscriptions);
        // A car creeping along at 9 km/h still counts as standing.
        IsTapToRaceNotifyVisible = OfPlayer(player => player.SpeedKmh.Select(speed => speed < StandstillKmh));
        Speed = OfPlayer(player => player.SpeedKmh);
        Progress01 = OfPlayer(player => player.TrackProgress01);
        Nitro01 = OfPlayer(player => player.Nitro01);
        StopwatchTime = OfPlayer(player => player.StopwatchTime);
        IsPlayerFinished = OfPlayer(player => player.IsFinished);
        IsPlayerNitroActive = OfPlayer(player => player.IsNitroActive);
        HasFuelToActivate = OfPlayer(player => player.HasFuelToActivate);

        IsNitroButtonVisible = OfGate(FirstRaceTutorialNitroGate.AllowChanged, () => FirstRaceTutorialNitroGate.AllowPlayerNitroActivation);
        NitroTutorialButtonCue = OfGate(
            FirstRaceTutorialNitroGate.NitroTutorialButtonCueChanged, () => FirstRaceTutorialNitroGate.ShowNitroTutorialButtonCue);
        // Comes after IsNitroButtonVisible: if a player is already there, the selector runs at
        // once and reads that property, which would still be null.
        CanActivateNitro = OfPlayer(player => player.CanActivateNitro.CombineLatest(IsNitroButtonVisible, (can, allowed) => can && allowed));
    }

    public ReadOnlyReactiveProperty<bool> IsTapToRaceNotifyVisible { get; }

    /// <summary>In kilometres an hour.</summary>
    public ReadOnlyReactiveProperty<float> Speed { get; }

    public ReadOnlyReactiveProperty<float> Progress01 { get; }

    public ReadOnlyReactiveProperty<float> Nitro01 { get; }

    public ReadOnlyReactiveProperty<float> StopwatchTime { get; }

    public ReadOnlyReactiveProperty<bool> IsPlayerFinished { get; }

    public ReadOnlyReactiveProperty<bool> IsPlayerNitroActive { get; }

    public ReadOnlyReactiveProperty<bool> CanActivateNitro { get; }

    public ReadOnlyReactiveProperty<bool> HasFuelToActivate { get; }

    public ReadOnlyReactiveProperty<bool> NitroTutorialButtonCue { get; }

    public ReadOnlyReactiveProperty<bool> IsNitroButtonVisible { get; }

    public ReadOnlyReactiveProperty<bool> NeedToShowLoacationName { get; } = new ReactiveProperty<bool>(true);

    public ReadOnlyReactiveProperty<bool> IsRacePlaceHolderVisible { get; } = new ReactiveProperty<bool>(true);

    /// <summary>The player included.</summary>
    public IReadOnlyReactiveList<IRacerTelemetry> Racers => _racers;

    public ReadOnlyReactiveProperty<int> TimeToStart => _countDown.TimeToStart;

    public ReadOnlyReactiveProperty<bool> SkipBtnEnabled => _countDown.CinematicSkipButtonVisible;

    public ReadOnlyReactiveProperty<int> TotalPlaces => _totalPlaces;

    public ReadOnlyReactiveProperty<string> LocationName => _locationName;

    public ReadOnlyReactiveProperty<bool> IsExitRaceButtonVisible => _isExitRaceButtonVisible;

    private LevelConfig? ActiveLevel => _levels.ActiveLevel;

    /// <summary>
    /// The flag is set before either method starts, so a request still waiting sees that it has
    /// been overtaken.
    /// </summary>
    public Task SetPause(bool isPaused)
    {
        _isPaused = isPaused;
        return isPaused ? PauseAsync() : ResumeAsync();
    }

    public void ExitRace() => ExitRaceAsync().Forget();

    public void SkipCinematic() => _countDown.RequestSkipCinematicIntro();

    public void OnNitroButtonPressed()
    {
        // The gate is asked at the press itself, whatever the button's visibility says at that
        // moment.
        if (FirstRaceTutorialNitroGate.AllowPlayerNitroActivation)
            _player?.OnNitroButtonPressed();
    }

    public void Dispose()
    {
        // The hub's events are cut off first, so that none can add a racer to a list already
        // disposed.
        _subscriptions.Dispose();
        _racers.Clear();
        _racers.Dispose();
    }

    /// <summary>Follows the latest player, and keeps that one's last value between races.</summary>
    private ReadOnlyReactiveProperty<T> OfPlayer<T>(Func<IRacerTelemetry, Observable<T>> select) =>
        _players.Select(select).Switch().ToReadOnlyReactiveProperty(default!).AddTo(_subscriptions);

    /// <summary>
    /// The signal carries no value, so the gate is read on each change, and once now for the state
    /// before the first one.
    /// </summary>
    private ReadOnlyReactiveProperty<bool> OfGate(Observable<Unit> changed, Func<bool> read) =>
        changed.Select(_ => read()).ToReadOnlyReactiveProperty(read()).AddTo(_subscriptions);

    private void OnGameState(GameStateId state)
    {
        // Any change of state ends an exit in progress: a waiting ExitRaceAsync then gives up, and
        // the next race can be quit again.
        _isExiting = false;
        RefreshExitButton();
        if (state == GameStateId.LevelLoading)
        {
            // Without an active level the name is blank and one place remains.
            _locationName.Value = ActiveLevel?.DisplayName ?? "";
            ResetParticipants(ActiveLevel);
        }
        else if (state == GameStateId.MatchMaking)
        {
            ResetParticipants(_levels.CurrentLevel);
        }
    }

    /// <summary>
    /// The tutorial flags are plain values that announce nothing, so this is called on each game
    /// state and each tutorial sub-step to read them again. Either tutorial hides the button.
    /// </summary>
    private void RefreshExitButton() =>
        _isExitRaceButtonVisible.Value = !_tutorials.IsFirstRaceTutorialActive && !_tutorials.IsSpinningTutorialRaceActive;

    private void ResetParticipants(LevelConfig? level)
    {
        // Racers of the coming race have to be added after this, or they would be wiped with the
        // old ones.
        _racers.Clear();
        // Five bots and the player make 6 places. A missing level gives 1, and so does a negative
        // bot count, thanks to the lower bound.
        _totalPlaces.Value = Math.Max(1, (level?.BotCount ?? 0) + 1);
    }

    // The frame's grace lets sounds mute and the dialog appear. Either wait may be overtaken by the opposite request,
    // or by leaving the race from the dialog, which closes it: a clock stopped then would stay stopped after the race.
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PauseAsync()
    {
        _signalBus.Fire(new PauseGameSignal(IsPaused: true));
        await _dialogs.CallDialog<InRaceSettingDialogView>();
        await Wait.NextFrame();
        // Each condition covers one way of being overtaken: a resume has cleared the flag, and a
        // dialog closed in the meantime is no longer found.
        if (_isPaused && _dialogs.GetDialogView<InRaceSettingDialogView>() is not null)
            Time.Scale = 0f;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ResumeAsync()
    {
        // The clock runs again at once; only the signal waits for the next frame.
        Time.Scale = 1f;
        await Wait.NextFrame();
        // If the game was paused again within that frame, the late "not paused" signal is held
        // back, as it would contradict the newer one.
        if (!_isPaused)
            _signalBus.Fire(new PauseGameSignal(IsPaused: false));
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ExitRaceAsync()
    {
        // The first-race tutorial can't be left, even if a press gets past the hidden button. A
        // second press during the wait is ignored, so a quit is reported once.
        if (_tutorials.IsFirstRaceTutorialActive || _isExiting)
            return;

        // Raised before the wait, or a double press in one frame would pass the check above twice.
        _isExiting = true;
        // Reported before the wait, while the active level is still the one being quit.
        _levelReporter.OnRaceQuit(ActiveLevel, _data.Models.Resolve<PlayerLevelProgressModel>().NextRaceNumber);
        await Wait.NextFrame();

        // Crossing the line in that frame ends the race by itself, and clears the flag.
        if (_isExiting)
            await _gameStateMachine.GoToAsync(GameStateId.Loading);
    }
}
