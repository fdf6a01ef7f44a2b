/*
 * Restarts a clock whenever the game state becomes Race, and on each frame while it runs publishes
 * the time elapsed since that start. The value is recomputed from the start time, not summed from
 * frame deltas, so rounding errors do not build up. Stopping only ends the updates, so the last
 * published time stays readable.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Times a racer, in game time, from the start of the race until it is stopped at the finish.</summary>
public sealed class VehicleStopwatchController : Component
{
    private readonly ReactiveProperty<float> _stopwatchTime = new();
    private IDisposable? _gameStateSubscription;
    private bool _isRunning;
    private double _startTime;

    public ReadOnlyReactiveProperty<float> StopwatchTime => _stopwatchTime;

    public void InjectDependencies(IGameStateMachine gameStateMachine)
    {
        // Dropping the old subscription first keeps a second injection from leaving two that both
        // restart the clock.
        _gameStateSubscription?.Dispose();
        _gameStateSubscription = gameStateMachine.Current
            .Where(state => state == GameStateId.Race)
            .Subscribe(_ => StartStopwatch())
            .AddTo(this);
    }

    public void StartStopwatch()
    {
        (_isRunning, _startTime) = (true, Time.Now);
        _stopwatchTime.Value = 0f;
    }

    public void StopStopwatch() => _isRunning = false;

    protected override void OnFrame(float dt)
    {
        if (_isRunning)
            _stopwatchTime.Value = (float)(Time.Now - _startTime);
    }

    protected override void OnDisable()
    {
        StopStopwatch();
        _gameStateSubscription?.Dispose();
    }
}
