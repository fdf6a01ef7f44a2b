/*
 * Sweeps a pointer back and forth over the reward multipliers while the game is in the results
 * state, and publishes what it points at. Entering that state resumes the model and starts a
 * per-frame loop, which ends itself once the state changes. The loop and ConfigureSlots both go
 * through PointAt, which derives the slot index and the multiplier from the position.
 */
using System.Runtime.CompilerServices;

namespace UI.RaceResultScreen;

/// <summary>A pointer that swings over a row of multipliers, in unscaled time, for as long as the results are up.</summary>
public sealed class RouletteModel : IDisposable
{
    public const float DefaultOneWayDurationSeconds = 2f;

    private const float ShortestSweepSeconds = 0.0001f;

    private readonly IGameStateMachine _gameStateMachine;
    private readonly IDisposable _subscription;
    private readonly ReactiveProperty<float> _roulette01 = new();
    private readonly ReactiveProperty<int> _activeSlotIndex = new();
    private readonly ReactiveProperty<float> _activeMultiplier = new(1f);
    private bool _isPaused;

    public RouletteModel(IGameStateMachine gameStateMachine, LevelRewardSetupByPlace rewards)
    {
        _gameStateMachine = gameStateMachine;
        ConfigureSlots(rewards.Multipluers);
        _subscription = gameStateMachine.OnEntering(GameStateId.Results, () =>
        {
            Resume();
            StartRouletteAsync(DefaultOneWayDurationSeconds).Forget();
        });
    }

    /// <summary>From 0 at one end of the row to 1 at the other.</summary>
    public ReadOnlyReactiveProperty<float> Roulette01 => _roulette01;

    public ReadOnlyReactiveProperty<int> ActiveSlotIndex => _activeSlotIndex;

    public ReadOnlyReactiveProperty<float> ActiveMultiplier => _activeMultiplier;

    public IReadOnlyList<float> SlotMultipliers { get; private set; } = [1f];

    public float SlotWidth01 => 1f / SlotMultipliers.Count;

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    public void ConfigureSlots(float[]? multipliers)
    {
        // A null or empty array becomes one slot of 1, so there is a slot to point at and
        // SlotWidth01 never divides by zero.
        SlotMultipliers = multipliers is { Length: > 0 } ? multipliers : [1f];
        PointAt(_roulette01.Value);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task StartRouletteAsync(float oneWaySeconds)
    {
        var elapsed = 0f;
        while (_gameStateMachine.Current.CurrentValue == GameStateId.Results)
        {
            if (!_isPaused)
            {
                // Time stands still while paused, so the pointer goes on from where it stopped.
                elapsed += Time.UnscaledDelta;
                // At 2 seconds a way, 3 seconds give 1.5, which ping-pongs back to 0.5. SmoothStep
                // slows the pointer near both ends, and the least duration prevents a division by
                // zero.
                PointAt(Maths.SmoothStep(0f, 1f, Maths.PingPong(elapsed / MathF.Max(oneWaySeconds, ShortestSweepSeconds), 1f)));
            }

            await Wait.NextFrame();
        }
    }

    public void Dispose() => _subscription.Dispose();

    private void PointAt(float position)
    {
        _roulette01.Value = position;
        // Position 1 over five slots gives 5, so the clamp brings it back to the last index, 4.
        _activeSlotIndex.Value = Math.Clamp(Maths.FloorToInt(position / SlotWidth01), 0, SlotMultipliers.Count - 1);
        _activeMultiplier.Value = SlotMultipliers[_activeSlotIndex.Value];
    }
}
