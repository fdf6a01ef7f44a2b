/*
 * Synthesises each drum once and lets Hit look it up by letter, with a gain and a pan. Every hit
 * of a drum shares the same wave, and effects such as Echoed write into the wave they are given,
 * so callers must only read it. Case matters: 'S' and 's' are one snare at two levels, while 'T'
 * and 't' are different toms.
 */
namespace Veldrun.Content.Sounds;

/// <summary>The drums, by the letters that patterns call them.</summary>
public static class DrumKit
{
    private static readonly Wave Kick = Foley.Thump(52f, 0.07f).Layer(Wave.Noise(0.02f, 1).BandPass(3000f, 1f).Decay(0.004f), 0.35f);

    private static readonly Wave Snare = Wave.Noise(0.3f, 2).HighPass(900f).LowPass(8000f).Decay(0.06f).Normalized()
        .Layer(Foley.Thump(185f, 0.035f), 0.8f)
        .Driven(1.6f)
        .Faded(0.0005f, 0.05f);

    private static readonly Wave ClosedHat = Cymbal(0.018f, 3);
    private static readonly Wave OpenHat = Cymbal(0.08f, 4);
    private static readonly Wave Crash = Cymbal(0.45f, 5).Layer(Wave.Noise(2f, 6).BandPass(4200f, 1f).Decay(0.3f), 0.7f);
    private static readonly Wave HighTom = Foley.Thump(140f, 0.07f);
    private static readonly Wave LowTom = Foley.Thump(95f, 0.09f);

    /// <summary>Pan runs from -1, left, to 1.</summary>
    public static (Wave Sound, float Gain, float Pan) Hit(char letter) => letter switch
    {
        'K' => (Kick, 0.85f, 0f),
        'S' => (Snare, 0.62f, 0f),
        's' => (Snare, 0.25f, 0f),
        'h' => (ClosedHat, 0.15f, 0.35f),
        'o' => (OpenHat, 0.16f, 0.35f),
        'C' => (Crash, 0.22f, -0.3f),
        'T' => (HighTom, 0.5f, -0.4f),
        't' => (LowTom, 0.55f, 0.4f),
        _ => throw new ArgumentException($"No drum is called '{letter}'.", nameof(letter)),
    };

    /// <summary>
    /// Noise lasts five decays, 0.09 s for the closed hat. Echoing at 1.1 ms adds a metallic ring,
    /// and comes before the decay so that the ring dies away too.
    /// </summary>
    private static Wave Cymbal(float decay, int seed) =>
        Wave.Noise(decay * 5f, seed).HighPass(6500f).Echoed(0.0011f, 0.5f).Decay(decay).Normalized().Faded(0.0005f, decay);
}
