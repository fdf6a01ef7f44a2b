namespace Veldrun.Content.Sounds;

/// <summary>A piece of music in four-four time, written in sixteenth-note steps.</summary>
public sealed record Song(string Name, float BeatsPerMinute, params Section[] Sections)
{
    public Instrument Lead { get; init; } = Instruments.Lead;

    public AudioClip Render() => new Performance(this).Play();
}

/// <summary>
/// Some bars of a song, one chord to a bar. Patterns are one bar long: "x" plays the chord's root, "5" its fifth,
/// "8" its octave, "-" holds, and "." rests.
/// </summary>
/// <param name="Chords">Names such as "Em C F#m", a bar each.</param>
public sealed record Section(string Chords)
{
    /// <summary>A line for each hand or foot, in the letters of the <see cref="DrumKit"/>.</summary>
    public string[] Drums { get; init; } = [];

    /// <summary>Played in place of the drums in the last bar.</summary>
    public string[]? Fill { get; init; }

    public string Bass { get; init; } = "";

    public string Guitar { get; init; } = "";

    /// <summary>Plays the whole chord.</summary>
    public string Keys { get; init; } = "";

    /// <summary>Notes and their lengths in steps, such as "E4:3 r:1 G4:4"; bar lines are only for the reader.</summary>
    public string Tune { get; init; } = "";
}
