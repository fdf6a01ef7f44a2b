namespace Veldrun.Content.Sounds;

/// <summary>The raw noises that effects are layered from.</summary>
public static class Foley
{
    /// <summary>Something heavy meeting something solid.</summary>
    public static Wave Thump(float hertz, float decay) =>
        Wave.Sine(decay * 6f, Pitch.Glide(hertz * 2.6f, hertz, 0.025f)).Decay(decay).Driven(1.6f).Faded(0.001f, decay);

    /// <summary>Struck metal: a few overtones that belong to no scale.</summary>
    public static Wave Clank(float hertz, float decay)
    {
        var sum = Wave.Silence(decay * 5f);
        foreach (var ratio in (float[])[1f, 1.59f, 2.31f, 2.93f, 4.13f])
            sum.Add(Wave.Sine(sum.Seconds, _ => hertz * ratio).Decay(decay / MathF.Sqrt(ratio)), 1f / ratio);
        return sum.Faded(0.0005f, decay);
    }

    /// <summary>A spray of stones and dirt.</summary>
    public static Wave Scatter(float decay, int seed) =>
        Wave.Ticks(decay * 5f, 900f, seed).Resonated(2f, (700f, 1f), (1900f, 0.8f), (4200f, 0.4f)).Decay(decay).Faded(0.002f, decay);

    /// <summary>Air rushing past, swelling and dying away as it sweeps between two pitches.</summary>
    public static Wave Whoosh(float seconds, float fromHertz, float toHertz, int seed) =>
        Wave.Noise(seconds, seed)
            .BandPass(t => fromHertz * MathF.Pow(toHertz / fromHertz, t / seconds), 2.2f)
            .Faded(seconds * 0.35f, seconds * 0.6f);

    public static Wave Chime(string note, float decay)
    {
        var hertz = Pitch.Hertz(Pitch.Of(note));
        return Wave.Of(decay * 5f, t => MathF.Sin(MathF.Tau * hertz * t + 1.4f * MathF.Exp(-t * 14f) * MathF.Sin(MathF.Tau * hertz * 3f * t)))
            .Decay(decay)
            .Faded(0.002f, decay);
    }

    /// <summary>A slow swell around 1 that fits a loop of that length a whole number of times.</summary>
    public static Wave.Signal Flutter(float loopSeconds, int cycles, float depth) => t =>
    {
        var turn = MathF.Tau * t / loopSeconds;
        return 1f + depth * MathF.Sin(turn * cycles + 1.3f * MathF.Sin(turn * 2f));
    };
}
