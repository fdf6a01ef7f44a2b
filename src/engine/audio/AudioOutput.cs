using System.Runtime.InteropServices;

namespace Veldrun.Engine;

/// <summary>Mixes every playing voice into one stereo stream, on the main thread.</summary>
public static class AudioOutput
{
    public const int SampleRate = 44_100;

    private const float Ceiling = 0.95f;
    private const float LimiterRecoveryPerSample = 1f / (0.25f * SampleRate);

    private static readonly List<Voice> Voices = [];
    private static readonly Stack<Voice> Spare = [];
    private static float _limiterGain = 1f;
    private static bool _hasOutput;

    static AudioOutput() => ProcessState.OnReset(() =>
    {
        Voices.Clear();
        (Volume, Paused, _limiterGain, _hasOutput) = (1f, false, 1f, false);
    });

    public static float Volume { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>Holds every voice where it is.</summary>
    public static bool Paused { get; set; }

    public static int VoiceCount => Voices.Count;

    /// <summary>Fills the buffer with the next interleaved samples. From the first call on, only this moves playback on.</summary>
    public static void Render(Span<float> stereo)
    {
        _hasOutput = true;
        stereo.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(stereo);
        foreach (var voice in Voices)
            voice.MixInto(frames);
        Limit(frames);
        RecycleFinished();
    }

    /// <summary>Keeps playback positions moving when nothing is listening.</summary>
    internal static void AdvanceSilently(float seconds)
    {
        if (_hasOutput)
            return;

        foreach (var voice in Voices)
            voice.Skip((double)seconds * SampleRate);
        RecycleFinished();
    }

    internal static Voice StartVoice()
    {
        var voice = Spare.TryPop(out var spare) ? spare : new Voice();
        Voices.Add(voice);
        return voice;
    }

    internal static void ReleaseVoices(AudioSource source)
    {
        foreach (var voice in Voices)
        {
            if (voice.Source == source)
                voice.Release();
        }
    }

    // Turns a pile-up down at once and comes back slowly, in place of clipping it.
    private static void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limiterGain += (1f - _limiterGain) * LimiterRecoveryPerSample;
            if (peak * _limiterGain > Ceiling)
                _limiterGain = Ceiling / peak;
            frame *= _limiterGain;
        }
    }

    private static void RecycleFinished()
    {
        for (var i = Voices.Count - 1; i >= 0; i--)
        {
            if (!Voices[i].IsFinished)
                continue;

            Spare.Push(Voices[i]);
            Voices.RemoveAt(i);
        }
    }
}
