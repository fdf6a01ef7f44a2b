/*
 * Turns the player's drifts, tricks and hits on bots into the state that the action panels show.
 * Starts go to BeginAction, which shows the cue and calls off a pending hide; ends launch an async
 * method that waits and then hides it. Drifts and tricks share _actionReset while takedowns have
 * _takedownReset, so the two cues time out independently. Point values switch by themselves to the
 * latest player's model, whereas plain event handlers are moved from one state machine to the next
 * by Attach.
 */
using System.Runtime.CompilerServices;

namespace UI.HUD;

/// <summary>What the player is doing and what it earns. Each cue hides itself after a while, unless a later event takes it over.</summary>
public sealed class ActionHudViewModel : IDisposable
{
    private const string DriftName = "Drift";
    private const float DriftLingerSeconds = 0.5f;
    private const float TrickEffectSeconds = 0.35f;
    private const float TrickLingerSeconds = 1.25f;
    private const float TakedownSeconds = 1f;

    private static readonly string[] Exclamations = ["Kick!", "Smash!", "Crash!", "@#$#&?!", "Hit!"];

    private readonly ReactiveProperty<string> _actionName = new(DriftName);
    private readonly ReactiveProperty<string> _takedownName = new("Takedown");
    private readonly ReactiveProperty<bool> _isActionActive = new();
    private readonly ReactiveProperty<bool> _isTakedownActionActive = new();
    private readonly ReactiveProperty<bool> _isPlayingNitroVfx = new();
    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// Kept apart from _subscriptions so that the player's trick model can go away while everything
    /// else stays connected.
    /// </summary>
    private readonly CompositeDisposable _trickSubscriptions = [];
    /// <summary>
    /// Whichever event came last owns the hiding: a trick that starts 0.3 s into a drift's linger
    /// of 0.5 s cancels that hide and keeps the panel up.
    /// </summary>
    private readonly Restartable _actionReset = new();
    private readonly Restartable _takedownReset = new();
    private VehicleStateMachine? _stateMachine;

    public ActionHudViewModel(IRaceTelemetryHub hub, TrickSystem trickSystem, IGameStateMachine gameStateMachine)
    {
        // Leaving the race clears both cues without waiting for their timers.
        gameStateMachine.Current.Where(state => state is GameStateId.Loading or GameStateId.Results)
            .Subscribe(_ => _isActionActive.Value = _isTakedownActionActive.Value = false)
            .AddTo(_subscriptions);

        hub.PlayerStateMachine.Subscribe(Attach).AddTo(_subscriptions);

        // Null players and models are filtered out, so the values of the last model stay until
        // another one arrives.
        var points = hub.Player.WhereNotNull().Select(player => player.NitroPointsModel.WhereNotNull()).Switch();
        ActionPoints = Mirror(points, model => model.ActionPoints);
        TakedownPoints = Mirror(points, model => model.TakedownPoints);
        ActionPointsMultiplier = Mirror(points, model => model.ActionPointsMultiplier);
        TrickBoostHud = points.Select(model => model.TrickBoostHudAnimation).Switch();

        trickSystem.TrickModels.Added.Where(added => added.Key.IsPlayer).Subscribe(added => Follow(added.Value)).AddTo(_subscriptions);
        trickSystem.TrickModels.Removed.Where(removed => removed.Key.IsPlayer).Subscribe(_ => _trickSubscriptions.Clear()).AddTo(_subscriptions);
    }

    public ReadOnlyReactiveProperty<string> ActionName => _actionName;

    public ReadOnlyReactiveProperty<string> TakedownName => _takedownName;

    public ReadOnlyReactiveProperty<float> ActionPoints { get; }

    public ReadOnlyReactiveProperty<float> TakedownPoints { get; }

    /// <summary>The full turns of the current trick.</summary>
    public ReadOnlyReactiveProperty<int> ActionPointsMultiplier { get; }

    public ReadOnlyReactiveProperty<bool> IsActionActive => _isActionActive;

    public ReadOnlyReactiveProperty<bool> IsTakedownActionActive => _isTakedownActionActive;

    public ReadOnlyReactiveProperty<bool> IsPlayingNitroVfx => _isPlayingNitroVfx;

    /// <summary>Executed when a trick ends.</summary>
    public ReactiveCommand<TrickEnd> SuccsesBoostCommand { get; } = new();

    /// <summary>The bonus for the turns of a trick that was landed.</summary>
    public Observable<TrickBoostHudData> TrickBoostHud { get; }

    public void Dispose()
    {
        // Disposing the subscriptions doesn't remove plain event handlers; without this the state
        // machine would go on calling a disposed object.
        Attach(null);
        Disposable.Dispose(_actionReset, _takedownReset, _trickSubscriptions, _subscriptions, SuccsesBoostCommand);
    }

    /// <summary>
    /// Reads as the type's default, such as 0, until the first model appears.
    /// </summary>
    private ReadOnlyReactiveProperty<T> Mirror<T>(Observable<NitroPointsModel> models, Func<NitroPointsModel, Observable<T>> select) =>
        models.Select(select).Switch().ToReadOnlyReactiveProperty(default!).AddTo(_subscriptions);

    private void Attach(VehicleStateMachine? stateMachine)
    {
        // The old handlers come off before the field is overwritten, since it holds the reference
        // needed to remove them. Null on either side is simply passed over.
        _stateMachine?.OnStateChanged -= OnVehicleStateChanged;
        _stateMachine?.Controller.OnPlayerHitBot -= OnPlayerHitBot;
        _stateMachine = stateMachine;
        _stateMachine?.OnStateChanged += OnVehicleStateChanged;
        _stateMachine?.Controller.OnPlayerHitBot += OnPlayerHitBot;
    }

    private void Follow(ITrickModel tricks)
    {
        tricks.StartTrickCommand.Subscribe(trick => BeginAction(trick.TrickName, playsEffect: false)).AddTo(_trickSubscriptions);
        // Restart is called as the trick ends, so its token replaces that of any linger still
        // running.
        tricks.EndTrickCommand.Subscribe(success => EndTrickAsync(success, _actionReset.Restart()).Forget()).AddTo(_trickSubscriptions);
    }

    private void OnVehicleStateChanged(VehicleState? previous, VehicleState next)
    {
        if (next is DriftState)
            BeginAction(DriftName, playsEffect: true);
        // The cue outlasts the drift by 0.5 s, unless another action begins in that time.
        if (previous is DriftState)
            EndActionAsync(DriftLingerSeconds, _actionReset.Restart()).Forget();
    }

    private void OnPlayerHitBot() => ShowTakedownAsync(_takedownReset.Restart()).Forget();

    private void BeginAction(string name, bool playsEffect)
    {
        // A hide left over from the last action would otherwise fall in the middle of this one.
        _actionReset.Cancel();
        _actionName.Value = name;
        _isActionActive.Value = true;
        // A drift plays the effect for its whole length, a trick only for 0.35 s after its end.
        _isPlayingNitroVfx.Value = playsEffect;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task EndTrickAsync(bool success, CancellationToken token)
    {
        _isPlayingNitroVfx.Value = true;
        // The turns are read before the first wait, as the model may have moved on by the time it
        // is over.
        SuccsesBoostCommand.Execute(new TrickEnd(success, ActionPointsMultiplier.CurrentValue));
        await Wait.Seconds(TrickEffectSeconds, token);
        // The same token covers both waits, so one cancel stops the hide at either stage.
        // Uninterrupted, the panel goes 0.35 + 1.25 = 1.6 s after the trick's end.
        await EndActionAsync(TrickLingerSeconds, token);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task EndActionAsync(float lingerSeconds, CancellationToken token)
    {
        _isPlayingNitroVfx.Value = false;
        // Cancellation has to end the method here; going on would hide the action that took over.
        await Wait.Seconds(lingerSeconds, token);
        _isActionActive.Value = false;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ShowTakedownAsync(CancellationToken token)
    {
        _takedownName.Value = Rng.Shared.Pick(Exclamations);
        _isTakedownActionActive.Value = true;
        // A second hit restarts the time: hits at 0 s and 0.6 s keep the cue up until 1.6 s.
        await Wait.Seconds(TakedownSeconds, token);
        _isTakedownActionActive.Value = false;
    }
}

/// <summary>How a trick ended; a class for the reason given at <see cref="TrickBoostHudData"/>.</summary>
public sealed record TrickEnd(bool Success, int Multiplier);
