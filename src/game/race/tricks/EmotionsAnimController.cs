/*
 * Nothing is listened to until the trick system adds a model for this racer. From then on a
 * successful trick, or a hit on a bot outside a trick, schedules a taunt. The taunt waits out a
 * short delay, which a new trick cancels, and plays only if the cooldown has passed.
 */
using System.Runtime.CompilerServices;

namespace Tricks;

/// <summary>Has the rider celebrate a landed trick or a takedown, now and then.</summary>
public sealed class EmotionsAnimController : Component
{
    private const float TauntCooldownSeconds = 10f;
    private const float TauntDelaySeconds = 0.2f;
    private const int TauntCount = 2;

    private readonly Restartable _taunt = new();
    private TrickSystem _trickSystem = null!;
    /// <summary>
    /// Negative infinity lets the first taunt through the cooldown at any time.
    /// </summary>
    private float _lastTauntTime = float.NegativeInfinity;
    private bool _trickOnProgress;

    public required AnimatorData TrickAnimatorData { get; init; }

    public required RacerTelemetrySource Racer { get; init; }

    public void InjectDependencies(TrickSystem trickSystem) => _trickSystem = trickSystem;

    protected override void OnCreate() => _trickSystem.ModelAddedFor(Racer).Subscribe(OnTrickModelAdded).AddTo(this);

    protected override void OnDestroy()
    {
        Racer.VehicleController.OnPlayerHitBot -= OnPlayerHitBot;
        _taunt.Dispose();
    }

    private void OnTrickModelAdded(ITrickModel model)
    {
        Racer.VehicleController.OnPlayerHitBot += OnPlayerHitBot;
        model.StartTrickCommand.Subscribe(_ => OnStartTrick()).AddTo(this);
        model.EndTrickCommand.Subscribe(OnEndTrick).AddTo(this);
    }

    private void OnPlayerHitBot()
    {
        // A hit during a trick is dropped, not saved for the landing.
        if (!_trickOnProgress)
            ScheduleTaunt();
    }

    private void OnStartTrick()
    {
        _trickOnProgress = true;
        _taunt.Cancel();
    }

    private void OnEndTrick(bool success)
    {
        _trickOnProgress = false;
        if (success)
            ScheduleTaunt();
    }

    private void ScheduleTaunt() => PlayTauntAfterDelayAsync(_taunt.Restart()).Forget();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PlayTauntAfterDelayAsync(CancellationToken token)
    {
        await Wait.Seconds(TauntDelaySeconds, token);
        // Counted from the last taunt played: after one at 5 s, a landing at 12 s is checked at
        // 12.2 s and dropped, since 7.2 is under 10.
        if (Time.Now - _lastTauntTime < TauntCooldownSeconds)
            return;

        _lastTauntTime = Time.Now;
        // Set before the trigger, so that the index is in place when the animator reacts.
        TrickAnimatorData.Animator.SetFloat("TauntIndex", Rng.Shared.Range(0, TauntCount));
        TrickAnimatorData.Animator.SetTrigger("Taunt");
    }
}
