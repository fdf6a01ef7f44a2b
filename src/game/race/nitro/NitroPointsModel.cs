using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>A landed trick's points before its bonus for full turns, and that bonus.</summary>
// A class, as is every value sent through a reactive chain at a trick: the library's code over a struct of ours is
// compiled at run time, at the race's first trick, where over a class it is its shared, precompiled code.
public sealed record TrickBoostHudData(float PointsBefore, int BonusTotal);

/// <summary>Scores one racer's drifts, tricks and takedowns. A point is a unit of nitro fuel.</summary>
public sealed class NitroPointsModel(TrickSystem trickSystem, TricksOneSwipeSettings settings) : IDisposable
{
    /// <summary>Points for each second of drifting, for each km/h.</summary>
    private const float DriftNitroPerMeter = 0.15f;

    private const float PlainJumpPoints = 25f;

    private readonly ReactiveProperty<float> _actionPoints = new();
    private readonly ReactiveProperty<float> _takedownPoints = new();
    private readonly ReactiveProperty<int> _actionPointsMultiplier = new();
    private readonly Subject<TrickBoostHudData> _trickBoostHud = new();
    private readonly SerialDisposable _pointsCounter = new();
    private readonly CompositeDisposable _subscriptions = [];
    private ReadOnlyReactiveProperty<float>? _speedKmh;
    private VehicleStateMachine? _stateMachine;

    /// <summary>Carries each amount of fuel as it is earned.</summary>
    public ReactiveCommand<float> AddNitroPointsCommand { get; } = new();

    /// <summary>The points of the current or last drift or trick.</summary>
    public ReadOnlyReactiveProperty<float> ActionPoints => _actionPoints;

    public ReadOnlyReactiveProperty<float> TakedownPoints => _takedownPoints;

    /// <summary>Full turns of the current trick.</summary>
    public ReadOnlyReactiveProperty<int> ActionPointsMultiplier => _actionPointsMultiplier;

    public Observable<TrickBoostHudData> TrickBoostHudAnimation => _trickBoostHud;

    public void SetSpeed(ReadOnlyReactiveProperty<float> speedKmh) => _speedKmh = speedKmh;

    /// <summary>Must come before the racer registers with the hub, which is when its trick model is made.</summary>
    public void SetOwner(IRacerTelemetry? racer)
    {
        if (racer is null)
            return;

        trickSystem.ModelAddedFor(racer).Subscribe(Follow).AddTo(_subscriptions);
        _stateMachine = racer.VehicleStateMachine.CurrentValue;
        _stateMachine?.OnStateChanged += OnStateChanged;
        _stateMachine?.Controller.OnPlayerHitBot += OnPlayerHitBot;
    }

    public void Dispose()
    {
        _stateMachine?.OnStateChanged -= OnStateChanged;
        _stateMachine?.Controller.OnPlayerHitBot -= OnPlayerHitBot;
        _stateMachine = null;
        _subscriptions.Dispose();
        _pointsCounter.Dispose();
        _trickBoostHud.OnCompleted();
    }

    private void Follow(ITrickModel model)
    {
        model.LandJumpCommand.Where(tricks => tricks == 0).Subscribe(_ => Earn(PlainJumpPoints)).AddTo(_subscriptions);
        model.StartTrickCommand.Subscribe(trick => StartCounter(trick.TrickPoints, CountTrick)).AddTo(_subscriptions);
        model.EndTrickCommand.Subscribe(OnEndTrick).AddTo(_subscriptions);
        model.TurnoverAmount.Subscribe(turns => _actionPointsMultiplier.Value = turns).AddTo(_subscriptions);
    }

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        if (next is DriftState)
            StartCounter(0f, CountDrift);
        else if (previous is DriftState)
            StopCounter();
    }

    private void OnPlayerHitBot()
    {
        _takedownPoints.Value = settings.PlayerHitBotPoints;
        Earn(settings.PlayerHitBotPoints);
    }

    private void OnEndTrick(bool success)
    {
        StopCounter();
        if (success)
            BankTrick();
        else
            ResetAction(0f);
    }

    private void BankTrick()
    {
        int turns = _actionPointsMultiplier.Value;
        int bonus = turns * settings.AdditionalPointsForEachTurnover;
        if (bonus > 0)
        {
            _trickBoostHud.OnNext(new TrickBoostHudData(_actionPoints.Value, bonus));
            _actionPoints.Value += bonus;
        }

        Earn(_actionPoints.Value);
        if (turns != 0)
            ResetMultiplierNextFrameAsync().Forget();
    }

    /// <summary>The HUD hears of the landing in this same frame, and still needs the count.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ResetMultiplierNextFrameAsync()
    {
        await Wait.NextFrame();
        _actionPointsMultiplier.Value = 0;
    }

    private void StartCounter(float points, Action<Unit> countFrame)
    {
        ResetAction(points);
        _pointsCounter.Disposable = Observable.EveryUpdate().Subscribe(countFrame);
    }

    private void StopCounter() => _pointsCounter.Disposable = null;

    private void ResetAction(float points)
    {
        _actionPoints.Value = points;
        _actionPointsMultiplier.Value = 0;
    }

    private void CountTrick(Unit _) => _actionPoints.Value += Time.Delta * settings.TrickNitroPerSecond;

    private void CountDrift(Unit _)
    {
        float points = (_speedKmh?.CurrentValue ?? 0f) * Time.Delta * DriftNitroPerMeter;
        if (points > 0f)
            Earn(points);

        _actionPoints.Value += points;
    }

    private void Earn(float points) => AddNitroPointsCommand.Execute(points);

    /// <summary>Makes one model for each racer.</summary>
    public sealed class Factory(TrickSystem trickSystem, TricksOneSwipeSettings settings)
    {
        public NitroPointsModel Create() => new(trickSystem, settings);
    }
}
