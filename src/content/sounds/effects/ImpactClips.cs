/*
 * Builds the percussive one-shots by layering thumps, clanks, scatter and filtered noise onto a
 * silent wave of fixed length. Knock supplies the short struck tone used by Ramp, Takedown and
 * Props, and Wreck the long break-up shared by Crash and Takedown. The seeds are constants, and
 * the clips are made once, when the class initialises.
 */
namespace Veldrun.Content.Sounds;

/// <summary>Landings, ramps, knocks and crashes.</summary>
public static class ImpactClips
{
    /// <summary>Longer than a landing lasts, so that one landing plays it once.</summary>
    public static AudioClip Landing { get; } = Wave.Silence(0.8f)
        .Layer(Foley.Thump(58f, 0.09f), 1f)
        .Layer(Foley.Thump(84f, 0.05f), 0.55f, at: 0.07f)
        .Layer(Foley.Scatter(0.12f, 50), 0.6f)
        .Layer(Foley.Clank(510f, 0.04f), 0.2f, at: 0.02f)
        .ToOneShot("Landing");

    public static AudioClip Ramp { get; } = Wave.Silence(0.7f)
        .Layer(Knock(170f, 51), 1f)
        .Layer(Knock(205f, 52), 0.8f, at: 0.06f)
        .Layer(Foley.Whoosh(0.6f, 300f, 1900f, 53), 0.55f, at: 0.05f)
        .ToOneShot("Ramp");

    public static AudioClip Crash { get; } = Wreck(60, 1f).ToOneShot("Crash");

    /// <summary>
    /// The knock is added after Wreck has driven and roomed its mix, so it stays dry in front of
    /// the tail.
    /// </summary>
    public static AudioClip Takedown { get; } = Wreck(70, 1.25f).Layer(Knock(240f, 71), 1f).ToOneShot("Takedown");

    /// <summary>What a thrown rider hears: the world gone dull, and a ringing.</summary>
    public static AudioClip Daze { get; } = Wave.Silence(2.2f)
        .Layer(Wave.Noise(2.2f, 80).LowPass(Pitch.Glide(700f, 90f, 0.5f), 2f).Faded(0.05f, 1.5f), 1f)
        .Layer(Wave.Sine(2.2f, _ => 2350f).Faded(0.3f, 1.7f), 0.05f)
        .ToOneShot("Daze");

    /// <summary>
    /// The spread runs the query once and stores three clips. Pitches rise with i (190, 245, 300 Hz
    /// for the first knock), and the seeds 90 to 98 never repeat.
    /// </summary>
    public static IReadOnlyList<AudioClip> Props { get; } =
    [
        .. Enumerable.Range(0, 3).Select(i => Wave.Silence(0.5f)
            .Layer(Knock(190f + 55f * i, 90 + i), 1f)
            .Layer(Foley.Thump(75f, 0.05f), 0.7f)
            .Layer(Knock(420f + 70f * i, 93 + i), 0.4f, at: 0.09f)
            .Layer(Foley.Scatter(0.08f, 96 + i), 0.5f)
            .ToOneShot($"Prop {i}")),
    ];

    /// <summary>
    /// The burst dies away before it reaches the resonances, so they give the knock its pitch: 190
    /// Hz also sounds at 437 and 893.
    /// </summary>
    private static Wave Knock(float hertz, int seed) =>
        Wave.Noise(0.25f, seed).Decay(0.008f).Resonated(9f, (hertz, 1f), (hertz * 2.3f, 0.7f), (hertz * 4.7f, 0.4f));

    // One big hit, then the bike bouncing away in ever smaller pieces.
    private static Wave Wreck(int seed, float pitch)
    {
        var random = new SeededRandom(seed);
        var wreck = Wave.Silence(1.5f)
            .Layer(Foley.Thump(48f * pitch, 0.13f), 1f)
            .Layer(Wave.Noise(0.6f, seed).LowPass(Pitch.Glide(6000f, 500f, 0.1f)).Decay(0.1f), 0.9f)
            .Layer(Foley.Scatter(0.28f, seed + 1), 0.5f);
        // Loudness falls from 0.6 to about 0.08 over the seven clanks. The jitter of up to 0.05 s
        // is less than the 0.13 s spacing, so they keep their order.
        for (var bounce = 0; bounce < 7; bounce++)
        {
            var clank = Foley.Clank(random.Range(260f, 900f) * pitch, 0.07f);
            wreck.Layer(clank, 0.6f * MathF.Pow(0.72f, bounce), at: bounce * 0.13f + random.Range(0f, 0.05f));
        }

        return wreck.Driven(1.8f).InRoom(0.6f, 0.3f);
    }
}
