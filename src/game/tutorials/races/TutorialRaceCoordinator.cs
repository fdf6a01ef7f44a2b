using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>
/// What every guided race shares: it starts with the race, watches the player's bike, runs one lesson at a time, and
/// undoes everything when the race is left. Leaving cancels the running lesson, so none can act outside its race.
/// </summary>
public abstract class TutorialRaceCoordinator(IGameStateMachine gameStateMachine, IRaceTelemetryHub raceHub, IDialogService dialogs)
    : IInitializable, IDisposable
{
    private readonly Restartable _race = new();
    private IDisposable? _gameStateSubscription;

    protected abstract bool IsTutorialActive { get; }

    /// <summary>Ends with the guided race; already cancelled outside one.</summary>
    protected CancellationToken RaceToken => _race.Token;

    protected IRacerTelemetry? Player { get; private set; }

    protected VehicleStateMachine? Machine { get; private set; }

    protected bool IsLessonRunning { get; private set; }

    public virtual void Initialize() => _gameStateSubscription = gameStateMachine.Current.Subscribe(OnGameState);

    public virtual void Dispose()
    {
        TearDownRace();
        _gameStateSubscription?.Dispose();
    }

    protected abstract void OnRaceStarted();

    /// <summary>Gives back whatever the lessons hold. It runs on every change of game state, guided race or not.</summary>
    protected abstract void OnRaceTornDown();

    /// <summary>Raised when <paramref name="next"/> is already current but has not been entered.</summary>
    protected abstract void OnVehicleStateChanged(VehicleState? previous, VehicleState next);

    /// <summary>Raised once the player's bike is found and watched.</summary>
    protected virtual void OnPlayerFound()
    {
    }

    /// <summary>Raised instead of <see cref="OnVehicleStateChanged"/> once the race being watched is no longer a guided one.</summary>
    protected virtual void OnVehicleStateChangedOutsideTutorial()
    {
    }

    /// <summary>Runs a lesson unless one is running. A failure is logged and answered by <paramref name="recover"/>.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected async Task RunLessonAsync(Func<CancellationToken, Task> lesson, Action recover)
    {
        if (IsLessonRunning)
            return;

        var token = RaceToken;
        IsLessonRunning = true;
        try
        {
            await lesson(token);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            recover();
        }
        finally
        {
            // After a teardown the flag belongs to the next race.
            if (!token.IsCancellationRequested)
                IsLessonRunning = false;
        }
    }

    protected Task ShowOverlayAsync(string title, TutorialPointerType pointer = TutorialPointerType.None) =>
        dialogs.CallDialog<TutorialDialogView>(
            new TutorialDialogArgs { TutorialTitle = title, ShowCloseButton = false, PointerType = pointer });

    protected void CloseOverlay() => dialogs.CloseDialog<TutorialDialogView>();

    /// <summary>Closes the overlay and lets a frame pass, so that it is gone before the next one opens.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected async Task DismissOverlayAsync(CancellationToken token)
    {
        CloseOverlay();
        await Wait.NextFrame(token);
    }

    private void OnGameState(GameStateId state)
    {
        if (state == GameStateId.PreRace)
            return;

        TearDownRace();
        if (state == GameStateId.Race && IsTutorialActive)
            StartRaceAsync(_race.Restart()).Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task StartRaceAsync(CancellationToken token)
    {
        OnRaceStarted();

        await Wait.NextFrame(token);
        await Wait.Until(() => raceHub.Player.CurrentValue?.VehicleStateMachine.CurrentValue is not null, token);

        Player = raceHub.Player.CurrentValue;
        Machine = Player?.VehicleStateMachine.CurrentValue;
        Machine?.OnStateChanged += OnPlayerStateChanged;
        OnPlayerFound();
    }

    private void OnPlayerStateChanged(VehicleState? previous, VehicleState next)
    {
        if (IsTutorialActive)
            OnVehicleStateChanged(previous, next);
        else
            OnVehicleStateChangedOutsideTutorial();
    }

    private void TearDownRace()
    {
        _race.Cancel();
        Machine?.OnStateChanged -= OnPlayerStateChanged;
        OnRaceTornDown();
        CloseOverlay();
        (Player, Machine, IsLessonRunning) = (null, null, false);
    }
}
