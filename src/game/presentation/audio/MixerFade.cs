/*
 * Each fade stops the running one and starts from the value the mixer holds at that moment, so an
 * interrupted fade turns without a jump.
 */
using System.Runtime.CompilerServices;

namespace Audio;

/// <summary>Eases one mixer volume in unscaled time. A new fade takes over from the one that is running.</summary>
internal sealed class MixerFade(Component owner, AudioGroup? group, string parameter, float seconds)
{
    private const float ShortestSeconds = 0.01f;

    private Routine? _running;

    public void To(float decibels)
    {
        _running?.Stop();
        // Without a group or a readable parameter nothing starts, yet the old fade has already
        // stopped.
        if (group is { Mixer: var mixer } && mixer.TryGetFloat(parameter, out var start))
            _running = owner.StartRoutine(token => RunAsync(mixer, start, decibels, token));
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunAsync(AudioMixer mixer, float from, float to, CancellationToken token)
    {
        var duration = MathF.Max(seconds, ShortestSeconds);
        for (var elapsed = Time.UnscaledDelta; elapsed < duration; elapsed += Time.UnscaledDelta)
        {
            mixer.SetFloat(parameter, Maths.SmoothStep(from, to, elapsed / duration));
            await Wait.NextFrame(token);
        }

        // The loop ends short of the full duration, so the exact target is set here.
        mixer.SetFloat(parameter, to);
    }
}
