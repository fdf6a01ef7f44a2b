/*
 * Synthesises the sounds of nitro, drifts and tricks, each as a start, a loop and a tail, when the
 * class is first used. They are built by filtering seeded noise and layering it with thumps,
 * scatter or chimes. Loops do their filtering inside Cyclic, so that the end runs on into the
 * beginning without a click. Fixed seeds give the same samples on each run.
 */
namespace Veldrun.Content.Sounds;

/// <summary>The start, loop and tail of something that lasts.</summary>
public sealed record SustainedClips(AudioClip Intro, AudioClip Loop, AudioClip Outro);

/// <summary>The sounds of nitro, drifts and tricks.</summary>
public static class ActionClips
{
    private const float LoopSeconds = 2f;

    /// <summary>
    /// The band of noise sweeps up in the start and down in the tail, around a flame that all three
    /// parts share under different seeds.
    /// </summary>
    public static SustainedClips Nitro { get; } = new(
        Wave.Silence(0.7f)
            .Layer(Foley.Thump(52f, 0.1f), 1f)
            .Layer(Wave.Noise(0.7f, 20).BandPass(Pitch.Glide(300f, 2600f, 0.2f), 1.4f).Faded(0.02f, 0.1f), 0.9f)
            .Layer(Flame(21), 0.6f)
            .ToOneShot("Nitro start"),
        Flame(22).ToLoop("Nitro loop"),
        Wave.Silence(0.6f)
            .Layer(Wave.Noise(0.6f, 23).BandPass(Pitch.Glide(5200f, 1500f, 0.25f), 2f).Decay(0.16f), 1f)
            .Layer(Flame(24).Decay(0.1f), 0.8f)
            .ToOneShot("Nitro tail"));

    /// <summary>
    /// The pitches join up: the start glides down to 950, next to the loop's lowest resonance of
    /// 930, and the tail sets out from 950. The loop is normalised before the ticks are layered in,
    /// so their balance does not hang on how loud the resonances came out.
    /// </summary>
    public static SustainedClips Drift { get; } = new(
        Wave.Silence(0.5f)
            .Layer(Foley.Scatter(0.12f, 30), 1f)
            .Layer(Wave.Noise(0.5f, 31).BandPass(Pitch.Glide(1700f, 950f, 0.12f), 9f).Faded(0.03f, 0.3f), 0.9f)
            .ToOneShot("Drift start"),
        Wave.Noise(LoopSeconds, 32)
            .Cyclic(noise => noise.Resonated(16f, (930f, 1f), (1410f, 0.6f), (1880f, 0.35f)))
            .Shaped(Foley.Flutter(LoopSeconds, 13, 0.3f))
            .Normalized()
            .Layer(Wave.Ticks(LoopSeconds, 1500f, 33).Cyclic(ticks => ticks.Resonated(1.5f, (520f, 1f), (2400f, 0.6f))), 1f)
            .ToLoop("Drift loop"),
        Wave.Silence(0.4f)
            .Layer(Wave.Noise(0.4f, 34).BandPass(Pitch.Glide(950f, 480f, 0.15f), 6f).Decay(0.09f), 1f)
            .Layer(Foley.Scatter(0.08f, 35), 0.8f)
            .ToOneShot("Drift tail"));

    /// <summary>
    /// A rising whoosh starts the trick and a falling one ends it, with two chimes, the higher one
    /// 0.08 seconds after the lower.
    /// </summary>
    public static SustainedClips Trick { get; } = new(
        Foley.Whoosh(0.4f, 400f, 2600f, 40).ToOneShot("Trick start"),
        Wave.Noise(LoopSeconds, 41).Cyclic(noise => noise.BandPass(900f, 1.6f)).Shaped(Foley.Flutter(LoopSeconds, 6, 0.7f)).ToLoop("Trick loop"),
        Wave.Silence(0.8f)
            .Layer(Foley.Whoosh(0.3f, 2200f, 600f, 42), 0.7f)
            .Layer(Foley.Chime("B5", 0.09f), 0.7f, at: 0.04f)
            .Layer(Foley.Chime("E6", 0.13f), 0.8f, at: 0.12f)
            .ToOneShot("Trick tail"));

    /// <summary>
    /// The hiss on top takes its noise from the seed plus 100, so it is not a copy of the noise in
    /// the roar.
    /// </summary>
    private static Wave Flame(int seed) => Wave.Noise(LoopSeconds, seed)
        .Cyclic(noise => noise.Resonated(1.1f, (130f, 2.4f), (620f, 0.9f), (2700f, 0.35f)).Driven(2.2f))
        .Shaped(Foley.Flutter(LoopSeconds, 47, 0.18f))
        .Layer(Wave.Noise(LoopSeconds, seed + 100).Cyclic(noise => noise.BandPass(3300f, 22f)), 0.3f);
}
