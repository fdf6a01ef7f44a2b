/*
 * Synthesises short one-shot clips when the class is first used and keeps them for its lifetime.
 * Beep holds one driven pitch, Run strings chimes together at an even gap, and CoinShower scatters
 * clanks at random intervals. TrickFailed is the exception, built in place from a falling saw.
 */
namespace Veldrun.Content.Sounds;

/// <summary>The sounds of the countdown, of scoring, and of being paid.</summary>
public static class HudClips
{
    public static AudioClip Count { get; } = Beep("A4", 0.22f).ToOneShot("Count");

    public static AudioClip Go { get; } = Beep("A5", 0.6f).ToOneShot("Go");

    public static AudioClip TrickLanded { get; } = Run(0.9f, 0.06f, 0.14f, "E5", "G#5", "B5", "E6").ToOneShot("Trick landed");

    public static AudioClip TrickFailed { get; } =
        Wave.Saw(0.55f, Pitch.Glide(260f, 90f, 0.25f)).LowPass(1100f, 2f).Faded(0.01f, 0.25f).ToOneShot("Trick failed");

    public static AudioClip Score { get; } =
        Run(1f, 0.07f, 0.02f, "E6", "F#6", "G#6", "A6", "B6", "C#7", "D#7", "E7", "F#7", "G#7").ToOneShot("Score");

    public static AudioClip Finish { get; } =
        Run(1.8f, 0.11f, 0.25f, "C5", "E5", "G5", "C6", "G5", "C6", "E6").InRoom(1f, 0.4f).ToOneShot("Finish");

    public static AudioClip Coins { get; } = CoinShower().ToOneShot("Coins");

    private static Wave Beep(string note, float seconds)
    {
        var hertz = Pitch.Hertz(Pitch.Of(note));
        return Wave.Sine(seconds, _ => hertz).Driven(2.5f).Faded(0.004f, seconds * 0.4f);
    }

    /// <summary>
    /// Note i starts at i * gap, so the length has to cover the last start and its ring: Score's
    /// tenth note starts at 0.63 s of 1 s.
    /// </summary>
    private static Wave Run(float seconds, float gap, float decay, params string[] notes)
    {
        var run = Wave.Silence(seconds);
        for (var i = 0; i < notes.Length; i++)
            run.Add(Foley.Chime(notes[i], decay), at: i * gap);
        return run;
    }

    private static Wave CoinShower()
    {
        var random = new SeededRandom(5);
        var shower = Wave.Silence(2.2f);
        // Starts end before 1.8 s of the 2.2, leaving the last clank time to ring.
        for (var at = 0f; at < 1.8f; at += random.Range(0.04f, 0.11f))
            shower.Layer(Foley.Clank(random.Range(2300f, 3300f), 0.05f), random.Range(0.4f, 1f), at);
        return shower;
    }
}
