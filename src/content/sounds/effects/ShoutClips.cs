/*
 * Synthesises three shouts from one or two syllables each, placed on a silent wave and finished by
 * Outdoors with an echo and a room. Syllable makes a buzzing, breathy source and passes it through
 * two moving bands and a fixed one. Its Melody sets the pitch and its Mouth the two moving bands.
 */
namespace Veldrun.Content.Sounds;

/// <summary>A rider's whoops in the air: a buzzing throat heard through a mouth that changes its vowel.</summary>
public static class ShoutClips
{
    // The two lowest resonances of the mouth, in hertz.
    private static readonly Vector2 Oo = new(340f, 800f);
    private static readonly Vector2 Oh = new(520f, 920f);
    private static readonly Vector2 Ah = new(800f, 1250f);
    private static readonly Vector2 Eh = new(590f, 1850f);
    private static readonly Vector2 Ee = new(310f, 2250f);

    /// <summary>
    /// Stays below the vowel fields: static initialisers run from top to bottom, and vowels read
    /// too early would be zero.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
    [
        Wave.Silence(1.2f).Layer(Syllable(0.22f, 290f, 440f, Oo, Oo), 0.8f).Layer(Syllable(0.6f, 470f, 330f, Oh, Oo), 1f, at: 0.24f).Outdoors("Woo-hoo"),
        Wave.Silence(1.2f).Layer(Syllable(0.75f, 270f, 230f, Ee, Eh, Ah), 1f).Outdoors("Yeah"),
        Wave.Silence(1.2f).Layer(Syllable(0.24f, 260f, 340f, Ee, Ah), 0.9f).Layer(Syllable(0.55f, 430f, 340f, Oh, Oo), 1f, at: 0.27f).Outdoors("Ya-hoo"),
    ];

    private static AudioClip Outdoors(this Wave wave, string name) => wave.Echoed(0.17f, 0.18f).InRoom(0.5f, 0.25f).ToOneShot(name);

    private static Wave Syllable(float seconds, float fromHertz, float toHertz, params Vector2[] vowels)
    {
        var throat = Wave.Saw(seconds, Melody).LowPass(2400f).Add(Wave.Noise(seconds, (int)fromHertz).Shaped(t => 0.12f + 0.5f * MathF.Exp(-t * 25f)));
        // Both copies are taken before the last band filters the throat itself, so each band
        // starts from the whole sound.
        return throat.Copy().BandPass(t => Mouth(t).X, 5f)
            .Add(throat.Copy().BandPass(t => Mouth(t).Y, 8f), 0.8f)
            .Add(throat.BandPass(2800f, 9f), 0.3f)
            .Faded(0.04f, seconds * 0.45f);

        float Melody(float t) =>
            Maths.Lerp(fromHertz, toHertz, t / seconds) * (1f + 0.17f * MathF.Sin(MathF.PI * t / seconds)) * (0.975f + 0.05f * Perlin.Noise(t * 22f, 0.5f));

        Vector2 Mouth(float t)
        {
            var along = Maths.Clamp01(t / (seconds * 0.55f)) * (vowels.Length - 1);
            // Needs two vowels or more, which is why a steady one is passed twice. The cap keeps
            // from + 1 inside the array: with three vowels, along ends at 2, from stays 1, and the
            // blend lands on the third.
            var from = Math.Min((int)along, vowels.Length - 2);
            return Vector2.LerpUnclamped(vowels[from], vowels[from + 1], along - from);
        }
    }
}
