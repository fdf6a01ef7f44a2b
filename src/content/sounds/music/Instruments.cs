namespace Veldrun.Content.Sounds;

/// <summary>Plays one note, held for some seconds; the wave runs on through the release.</summary>
public delegate Wave Instrument(int note, float seconds);

/// <summary>The band.</summary>
public static class Instruments
{
    public static Wave Bass(int note, float seconds) => Wave.Saw(seconds, Steady(note))
        .LowPass(Pitch.Glide(1500f, 380f, 0.07f), 1.3f)
        .AddSine(Steady(note), -0.7f)
        .Driven(1.5f)
        .Faded(0.004f, 0.03f);

    /// <summary>A power chord through an overdriven amplifier; short notes are palm-muted.</summary>
    public static Wave Guitar(int note, float seconds)
    {
        var muted = seconds < 0.22f;
        var strings = Wave.Silence(seconds);
        foreach (var interval in (float[])[0f, 7.02f, 12.06f])
            strings.AddSaw(Steady(note + interval));
        return strings.LowPass(Pitch.Glide(3200f, muted ? 320f : 1300f, 0.06f))
            .Decay(muted ? 0.07f : 0.6f)
            .Driven(9f)
            .HighPass(110f)
            .LowPass(3400f, 1.1f)
            .LowPass(4800f)
            .Faded(0.003f, 0.03f);
    }

    public static Wave Lead(int note, float seconds)
    {
        var length = seconds + 0.06f;
        return Wave.Saw(length, Sung(note - 0.07f)).AddSaw(Sung(note + 0.07f), 0.8f).AddSine(Sung(note))
            .LowPass(Pitch.Glide(5200f, 2500f, 0.12f), 1.2f)
            .Driven(1.7f)
            .Decay(1.6f)
            .Faded(0.008f, 0.08f);
    }

    /// <summary>An electric piano: a bell-like attack that mellows.</summary>
    public static Wave Keys(int note, float seconds)
    {
        var turn = MathF.Tau * Pitch.Hertz(note);
        return Wave.Of(seconds + 0.15f, t => MathF.Sin(turn * t + (0.5f + 1.6f * MathF.Exp(-t * 7f)) * MathF.Sin(turn * t)))
            .Decay(0.7f)
            .Faded(0.003f, 0.15f);
    }

    public static Wave Pluck(int note, float seconds) => Wave.Saw(seconds + 0.2f, Steady(note))
        .AddSine(Steady(note), -0.6f)
        .LowPass(Pitch.Glide(5500f, 900f, 0.07f), 1.6f)
        .Decay(0.3f)
        .Normalized()
        .Faded(0.002f, 0.2f);

    private static Wave.Signal Steady(float note)
    {
        var hertz = Pitch.Hertz(note);
        return _ => hertz;
    }

    // Scoops up to the note, and only then starts its vibrato.
    private static Wave.Signal Sung(float note) =>
        t => Pitch.Hertz(note - 0.5f * MathF.Exp(-t * 45f) + 0.2f * Maths.InverseLerp(0.14f, 0.4f, t) * MathF.Sin(MathF.Tau * 5.6f * t));
}
