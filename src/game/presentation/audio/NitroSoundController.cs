/*
 * Voices a vehicle's nitro with a start sound, a loop and a tail, following the activation events
 * of its NitroController. Enabling starts a routine that waits for the controller and subscribes;
 * disabling stops the routines and unsubscribes. Each event stops the running transition before it
 * touches the sources, so an old fade cannot go on moving volumes that the new stage has set.
 */
using System.Runtime.CompilerServices;

namespace Audio.NitroSoundController;

/// <summary>Nitro igniting, burning and going out.</summary>
public sealed class NitroSoundController : SustainedSound, IPausable
{
    private NitroController? _nitroController;
    private Routine? _transitionRoutine;

    public required VehicleSoundController VehicleSoundController { get; init; }

    public float AttackFadeSeconds { get; init; } = 0.02f;

    /// <summary>The loop takes over during this last stretch of the start sound.</summary>
    public float CrossFadeSeconds { get; init; } = 0.15f;

    public ISignalBusService? SignalBus { get; set; }

    public void InjectDependencies(ISignalBusService signalBus)
    {
        SignalBus = signalBus;
        signalBus.Subscribe<PauseGameSignal>(OnPause);
    }

    public void OnPause(PauseGameSignal signal) => Intro.Mute = Loop.Mute = Outro.Mute = signal.IsPaused;

    protected override void OnEnable() => StartRoutine(ListenAsync);

    protected override void OnDisable()
    {
        StopAllRoutines();
        _nitroController?.OnNitroActivated -= OnNitroActivated;
        _nitroController?.OnNitroDeactivated -= OnNitroDeactivated;
        base.OnDisable();
    }

    protected override void OnDestroy() => SignalBus?.Unsubscribe<PauseGameSignal>(OnPause);

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task FadeAsync(float seconds, Action<float> apply, CancellationToken token)
    {
        // Runs on unscaled time. With 0.02 seconds and frames of 0.016, it applies 0.8, waits a
        // frame, then applies 1; a first frame longer than the fade goes straight to 1.
        for (var elapsed = Time.UnscaledDelta; elapsed < seconds; elapsed += Time.UnscaledDelta)
        {
            apply(elapsed / seconds);
            await Wait.NextFrame(token);
        }

        apply(1f);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ListenAsync(CancellationToken token)
    {
        // Each poll stores what it finds, because the controller appears only once
        // VehicleSoundController is bound, which may be after this component is enabled.
        await Wait.While(() => (_nitroController = VehicleSoundController.NitroController) is null, token);
        _nitroController!.OnNitroActivated += OnNitroActivated;
        _nitroController.OnNitroDeactivated += OnNitroDeactivated;
        // A burst already under way raised its event before the subscription, so it is started by
        // hand.
        if (_nitroController.IsActive)
            OnNitroActivated();
    }

    private void OnNitroActivated()
    {
        _transitionRoutine?.Stop();
        Silence();
        if (Loop.Clip is not null)
            _transitionRoutine = StartRoutine(IgniteAsync);
    }

    private void OnNitroDeactivated()
    {
        _transitionRoutine?.Stop();
        PlayTail();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task IgniteAsync(CancellationToken token)
    {
        // The loop runs silently under the start sound, so the cross-fade only has to raise it.
        Loop.PlayAt(0f);
        if (Intro.Clip is not { } start)
        {
            await FadeAsync(AttackFadeSeconds, share => Loop.Volume = LoopBaseVolume * share, token);
            return;
        }

        Intro.PlayAt(0f);
        await FadeAsync(AttackFadeSeconds, share => Intro.Volume = IntroBaseVolume * share, token);
        // A start clip of 1 second with a cross-fade of 0.15 holds until 0.85. The IsPlaying test
        // ends the wait if the source stops early.
        await Wait.While(() => Intro.IsPlaying && Intro.PlaybackTime < start.Length - CrossFadeSeconds, token);
        await FadeAsync(CrossFadeSeconds, CrossFade, token);
        Intro.Stop();
        Intro.Volume = IntroBaseVolume;
    }

    private void CrossFade(float share) => (Intro.Volume, Loop.Volume) = (IntroBaseVolume * (1f - share), LoopBaseVolume * share);
}
