/*
 * Registering a racer enters it in the dictionary and in RacePlaces, and sets a watcher on its
 * progress and finish. Progress only raises a flag, which the loop begun in the constructor
 * answers at the end of the frame; a finish locks the place at once. The game state drives the
 * rest: Race starts the registered racers, and Results turns their places into two parallel lists.
 */
using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>Registers the racers, keeps their places, starts them together and draws up the standings.</summary>
public sealed class RaceTelemetryHub : IRaceTelemetryHub, IDisposable
{
    private readonly ReactiveDictionary<string, IRacerTelemetry> _racers = new();
    private readonly ReactiveProperty<IRacerTelemetry?> _player = new();
    private readonly ReactiveList<CharacterSkinSet> _skinSets = new();
    private readonly ReactiveList<RacerResultData> _racerResultData = new();
    private readonly Dictionary<string, IDisposable> _watchers = [];
    private readonly RacePlaces _places = new();
    private readonly CancellationTokenSource _lifetime = new();
    private readonly IDisposable _stateSubscription;
    private bool _isRecalculationRequested;

    public RaceTelemetryHub(IGameStateMachine gameStateMachine)
    {
        _stateSubscription = gameStateMachine.Current.Subscribe(OnGameStateChanged);
        RecalculateOnRequestAsync(_lifetime.Token).Forget();
    }

    public ReadOnlyReactiveProperty<IRacerTelemetry?> Player => _player;

    public IReadOnlyReactiveDictionary<string, IRacerTelemetry> Racers => _racers;

    public IReadOnlyReactiveList<CharacterSkinSet> SkinSets => _skinSets;

    public IReadOnlyReactiveList<RacerResultData> RacerResultData => _racerResultData;

    public float StartOffset { get; private set; }

    public void SetStartOffset(float offset) => StartOffset = offset;

    public bool Register(IRacerTelemetry telemetry, bool isPlayer)
    {
        if (_racers.ContainsKey(telemetry.RacerId))
        {
            Log.Error($"[RaceTelemetryHub] Racer '{telemetry.RacerId}' is already registered; the first one is kept.");
            return false;
        }

        _racers.Add(telemetry.RacerId, telemetry);
        _places.Add(telemetry);
        telemetry.SetStartOffset(StartOffset);
        if (isPlayer)
            _player.Value = telemetry;

        // Must come after the racer is added to the places: subscribing replays the current value,
        // so a racer already finished is locked here, and adding it later would list it as running
        // too.
        _watchers[telemetry.RacerId] = Watch(telemetry);
        RequestRecalculation();
        return true;
    }

    public void Unregister(string racerId)
    {
        if (_player.Value?.RacerId == racerId)
            _player.Value = null;

        // The watcher goes before the places are cleared, so that a late finish cannot lock a
        // place for a racer who has left.
        if (_watchers.Remove(racerId, out var watcher))
            watcher.Dispose();

        _places.Remove(racerId);
        _racers.Remove(racerId);
        RequestRecalculation();
    }

    public void Dispose()
    {
        foreach (var watcher in _watchers.Values)
            watcher.Dispose();

        _watchers.Clear();
        _stateSubscription.Dispose();
        // The recalculation loop has no exit of its own and relies on this token to end.
        _lifetime.Cancel();
    }

    private IDisposable Watch(IRacerTelemetry racer) => Disposable.Combine(
        racer.TrackProgress01.Where(_ => !racer.IsFinished.CurrentValue).Subscribe(_ => RequestRecalculation()),
        racer.IsFinished.Where(finished => finished).Subscribe(_ =>
        {
            // Locked within the finish notification itself, before this frame's recalculation
            // could deal the place to somebody else.
            _places.LockPositionIfNeeded(racer);
            RequestRecalculation();
        }));

    private void RequestRecalculation() => _isRecalculationRequested = true;

    /// <summary>Every racer moves in every step, so a frame's requests are answered together at its end.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RecalculateOnRequestAsync(CancellationToken token)
    {
        while (true)
        {
            await Wait.EndOfFrame(token);
            if (!_isRecalculationRequested)
                continue;

            // Lowered before the work, so that a request raised during it is kept for the next
            // frame.
            _isRecalculationRequested = false;
            _places.RecalculatePositions();
        }
    }

    private void OnGameStateChanged(GameStateId state)
    {
        if (state == GameStateId.Race)
            StartRacers();
        else if (state == GameStateId.Results)
            RebuildSkinSetsSortedByPosition();
    }

    private void StartRacers()
    {
        // Reaches only the racers registered by now.
        foreach (var racer in _racers.Values)
            racer.ForceStart();
    }

    private void RebuildSkinSetsSortedByPosition()
    {
        _skinSets.Clear();
        _racerResultData.Clear();

        // Places are read as last written. A racer without one sorts last, and rows are numbered
        // afresh: places 1, 3 and 0 become rows 1, 2 and 3.
        var standings = _racers.Values
            .OrderBy(racer => racer.Position.CurrentValue is >= 1 and var place ? place : int.MaxValue)
            .ThenBy(racer => racer.RacerId, StringComparer.Ordinal);
        foreach (var (index, racer) in standings.Index())
        {
            // The result goes in before its look, so whoever reacts to a new skin set finds the
            // matching row already there.
            _racerResultData.Add(new RacerResultData(racer.RacerId, index + 1, racer.IsPlayer));
            _skinSets.Add(racer.SkinSet.CurrentValue);
        }
    }
}
