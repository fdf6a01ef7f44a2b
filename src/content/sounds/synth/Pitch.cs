namespace Veldrun.Content.Sounds;

/// <summary>Notes as numbers of semitones, with middle C at 60.</summary>
public static class Pitch
{
    private const string Naturals = "C D EF G A B";

    /// <summary>Reads a name such as "A4", "F#5" or "Bb2".</summary>
    public static int Of(string name)
    {
        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return Naturals.IndexOf(name[0]) + accidental + 12 * (name[^1] - '0' + 1);
    }

    public static float Hertz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A frequency that starts at one value and settles on another.</summary>
    public static Wave.Signal Glide(float fromHertz, float toHertz, float seconds) =>
        t => toHertz + (fromHertz - toHertz) * MathF.Exp(-t / seconds);
}
