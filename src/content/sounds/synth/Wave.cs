namespace Veldrun.Content.Sounds;

/// <summary>A mono sound being made. Operations change it in place and return it, so that a recipe reads as one chain.</summary>
public sealed class Wave(float[] samples)
{
    public const int Rate = 32_000;

    /// <summary>A value over the seconds of a sound.</summary>
    public delegate float Signal(float seconds);

    public float[] Samples => samples;

    public float Seconds => (float)samples.Length / Rate;

    public static int FramesIn(float seconds) => Maths.RoundToInt(seconds * Rate);

    public static Wave Silence(float seconds) => new(new float[FramesIn(seconds)]);

    public static Wave Of(float seconds, Signal signal) => Silence(seconds).Each((t, _) => signal(t));

    public static Wave Noise(float seconds, int seed)
    {
        var random = new SeededRandom(seed);
        return Of(seconds, _ => random.Range(-1f, 1f));
    }

    /// <summary>Sparse ticks of random strength: the grit in gravel, the crackle in a flame.</summary>
    public static Wave Ticks(float seconds, float perSecond, int seed)
    {
        var random = new SeededRandom(seed);
        return Of(seconds, _ => random.Chance(perSecond / Rate) ? random.Range(-1f, 1f) : 0f);
    }

    private static readonly Func<float, float, float> SineShape = (phase, _) => MathF.Sin(phase * MathF.Tau);

    // Its jump is rounded over two samples, which keeps high notes from aliasing.
    private static readonly Func<float, float, float> SawShape = (phase, step) =>
    {
        var fromJump = (phase < 0.5f ? phase : phase - 1f) / step;
        var rounding = MathF.Abs(fromJump) < 1f ? MathF.CopySign(MathF.Pow(1f - MathF.Abs(fromJump), 2f), fromJump) : 0f;
        return 2f * phase - 1f + rounding;
    };

    public static Wave Sine(float seconds, Signal hertz) => Oscillate(seconds, hertz, SineShape);

    /// <summary>Its jump is rounded over two samples, which keeps high notes from aliasing.</summary>
    public static Wave Saw(float seconds, Signal hertz) => Oscillate(seconds, hertz, SawShape);

    /// <summary>Repeats a shape, which is given the phase in 0..1 and how far that moves in one sample.</summary>
    public static Wave Oscillate(float seconds, Signal hertz, Func<float, float, float> shape)
    {
        var wave = Silence(seconds);
        Oscillate(wave.Samples, hertz, shape, gain: null);
        return wave;
    }

    /// <summary>
    /// Mixes in a sine as long as this, as <c>Add(Sine(Seconds, hertz), gain)</c> would, to the same samples, without the
    /// scratch wave: a song's notes are made by the hundred on a worker, and each such wave was garbage as soon as it was added.
    /// </summary>
    public Wave AddSine(Signal hertz, float gain = 1f)
    {
        Oscillate(samples, hertz, SineShape, gain);
        return this;
    }

    /// <summary>Mixes in a saw as long as this, as <see cref="AddSine"/> does a sine.</summary>
    public Wave AddSaw(Signal hertz, float gain = 1f)
    {
        Oscillate(samples, hertz, SawShape, gain);
        return this;
    }

    /// <summary>Replaces each sample by a function of its time and its value.</summary>
    public Wave Each(Func<float, float, float> change)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = change((float)i / Rate, samples[i]);
        return this;
    }

    public Wave Copy() => new([.. samples]);

    public Wave Shaped(Signal envelope) => Each((t, value) => value * envelope(t));

    /// <summary>Dies away, to about a third in every <paramref name="seconds"/>.</summary>
    public Wave Decay(float seconds) => Shaped(t => MathF.Exp(-t / seconds));

    /// <summary>Rises from silence and falls back to it, which also keeps the ends from clicking.</summary>
    public Wave Faded(float attack, float release) => Shaped(t => Fade(t, Seconds, attack, release));

    /// <summary>The level of <see cref="Faded"/> at <paramref name="t"/> in a sound <paramref name="seconds"/> long.</summary>
    public static float Fade(float t, float seconds, float attack, float release) =>
        Maths.Clamp01(t / attack) * Maths.SmoothStep(0f, 1f, (seconds - t) / release);

    /// <summary>Overdrives it; the amount counts from a full-scale input.</summary>
    public Wave Driven(float amount) => Normalized().Each((_, value) => MathF.Tanh(value * amount));

    public Wave Normalized(float peak = 1f)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest > 0f ? Each((_, value) => value * peak / loudest) : this;
    }

    /// <summary>Mixes another wave in; what does not fit is dropped.</summary>
    public Wave Add(Wave other, float gain = 1f, float at = 0f)
    {
        var start = FramesIn(at);
        var count = Math.Min(other.Samples.Length, samples.Length - start);
        for (var i = 0; i < count; i++)
            samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Writes the shape over <paramref name="into"/>, or adds it at a gain.</summary>
    private static void Oscillate(float[] into, Signal hertz, Func<float, float, float> shape, float? gain)
    {
        var phase = 0f;
        for (var i = 0; i < into.Length; i++)
        {
            var step = hertz((float)i / Rate) / Rate;
            var value = shape(phase, step);
            into[i] = gain is { } level ? into[i] + value * level : value;
            phase = (phase + step) % 1f;
        }
    }

    /// <summary>Mixes another wave in at a peak level, whatever its own.</summary>
    public Wave Layer(Wave other, float peak, float at = 0f) => Add(other.Normalized(peak), 1f, at);

    /// <summary>Applies effects as if this had been looping for ever, so that the result loops without a seam.</summary>
    public Wave Cyclic(Func<Wave, Wave> effects) => new(effects(new Wave([.. samples, .. samples])).Samples[samples.Length..]);

    public AudioClip ToLoop(string name) => new(name, Normalized(0.9f).Samples, 1, Rate);

    public AudioClip ToOneShot(string name) => AsOneShot().ToLoop(name);

    /// <summary>Without rumble, and faded at both ends so that it starts and stops without a click.</summary>
    public Wave AsOneShot() => this.HighPass(25f).Faded(0.001f, MathF.Min(0.08f, Seconds / 3f));
}
