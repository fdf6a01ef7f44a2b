/*
 * Writes the four songs as data; nothing is synthesised until Render is called on one. Each song
 * method builds a base section, derives others using with, and lists them in playing order,
 * closing on Ending. A derived section keeps whatever it does not replace, including Fill and
 * Tune, so dropping one takes an explicit null or empty string. A letter DrumKit does not know
 * throws only at rendering.
 */
namespace Veldrun.Content.Sounds;

/// <summary>The soundtrack.</summary>
public static class Songs
{
    private const string Eighths = "x-x-x-x-x-x-x-x-";

    /// <summary>
    /// These arrays must stay above the songs: static initialisers run in order, and a song built
    /// earlier would get null drums. Lines of one pattern sound together, sixteen steps each.
    /// </summary>
    private static readonly string[] Rock = ["K...S..KK.K.S...", "h.h.h.h.h.h.h.o."];
    private static readonly string[] Driving = ["K.K.S..K.KK.S..s", "o.o.o.o.o.o.o.o."];
    private static readonly string[] Dance = ["K...K...K...K...", "....S.......S...", "hho.hho.hho.hhoh"];
    private static readonly string[] Strut = ["K..KS..s.sK.S..s", "h.h.h.hhh.h.h.o."];
    private static readonly string[] TomFill = ["K...S..KSSTTttSS", "h.h.h.h........."];
    private static readonly string[] SnareFill = ["K...S...S.SsSSSS", "h.h.h.h.K...K..."];

    public static Song Paddock { get; } = PaddockSong();

    public static Song Holeshot { get; } = HoleshotSong();

    public static Song DustDevil { get; } = DustDevilSong();

    public static Song Podium { get; } = PodiumSong();

    private static Song PaddockSong()
    {
        // No tune and no fill, so it serves as the introduction.
        var groove = new Section("Am F C G") { Drums = Strut, Bass = "x--x..8..x5-x-8.", Keys = "x--..x-...x--..." };
        var verse = groove with
        {
            Tune = "r:2 E5:2 G5:2 A5:4 G5:2 E5:2 C5:2 | D5:3 C5:3 A4:6 r:4 | r:2 E5:2 G5:2 A5:4 G5:2 E5:2 G5:2 | D5:6 B4:2 D5:4 r:4",
        };
        // Like every tune here except Ending's, each bar adds up to 16 steps. PlayTune ignores the
        // bar lines, so a wrong length would shift all later notes in the section against the
        // chords.
        var answer = groove with
        {
            Fill = TomFill,
            Tune = "r:2 E5:2 G5:2 A5:4 C6:2 B5:2 G5:2 | A5:3 F5:3 C5:6 r:4 | E5:3 G5:3 E5:2 D5:2 C5:2 D5:2 E5:2 | D5:3 B4:3 G4:6 r:4",
        };
        var lift = groove with
        {
            Chords = "F G Em Am",
            Guitar = "x-----x-----x-x-",
            Tune = "A5:6 G5:2 F5:2 G5:2 A5:4 | B5:6 A5:2 G5:4 D5:4 | G5:6 E5:2 B4:2 D5:2 E5:4 | C5:3 B4:3 A4:8 r:2",
        };
        // The lift comes twice, and only the repeat has a fill, leading into the ending.
        return new Song("Paddock", 108f, groove, verse, answer, lift, lift with { Fill = SnareFill }, Ending("Am", "A4")) { Lead = Instruments.Pluck };
    }

    private static Song HoleshotSong()
    {
        var riff = new Section("Em Em C D") { Drums = Rock, Fill = SnareFill, Bass = Eighths, Guitar = "x--xxxx--xxxx-x-" };
        var verse = riff with
        {
            Fill = null,
            Guitar = Eighths,
            Tune = "E4:3 E4:3 G4:2 A4:3 G4:3 E4:2 | B4:6 A4:2 G4:2 A4:2 E4:4 | E4:3 E4:3 G4:2 C5:3 B4:3 G4:2 | A4:6 F#4:2 D4:4 F#4:4",
        };
        // A fresh section, not derived from the riff, so it has no fill and its last bar keeps the
        // Driving drums.
        var chorus = new Section("C G D Em")
        {
            Drums = Driving,
            Bass = "x-x-x-8-x-x-5-8-",
            Guitar = "x-----x-----x---",
            Tune = "G4:4 E4:2 G4:2 C5:6 B4:2 | B4:4 G4:2 B4:2 D5:6 B4:2 | A4:4 F#4:2 A4:2 D5:4 C5:2 B4:2 | B4:6 G4:2 E4:8",
        };
        // The chords end on B major, whose third is the D#5 in the tune's last bar; change the two
        // together.
        var climax = chorus with
        {
            Chords = "C G Am B",
            Fill = TomFill,
            Tune = "E5:4 D5:2 C5:2 G4:4 C5:4 | D5:4 B4:2 D5:2 G5:6 D5:2 | E5:3 C5:3 A4:2 C5:3 E5:3 A5:2 | F#5:8 D#5:4 B4:4",
        };
        return new Song("Holeshot", 156f, riff, verse, verse with { Fill = SnareFill }, chorus, climax, riff, chorus, climax, Ending("Em", "E5"));
    }

    private static Song DustDevilSong()
    {
        var riff = new Section("Dm Dm Bb C") { Drums = Dance, Fill = SnareFill, Bass = "x.8xx.8xx.8xx.85", Guitar = "x--x--x-xxx--x--" };
        var verse = riff with
        {
            Fill = null,
            Guitar = "..x-..x-..x-..xx",
            Tune = "D4:2 F4:2 A4:2 D5:4 C5:2 A4:4 | C5:2 A4:2 G4:2 A4:6 r:4 | D4:2 F4:2 Bb4:2 D5:4 C5:2 Bb4:4 | G4:3 A4:3 C5:2 E5:4 C5:4",
        };
        // Drums and bass still come from the riff. The keys enter on steps 2, 6, 10 and 14,
        // halfway between the beats.
        var chorus = riff with
        {
            Chords = "Bb F C Dm",
            Fill = null,
            Guitar = "x-------x--x--x-",
            Keys = "..x...x...x...x.",
            Tune = "F5:6 D5:2 Bb4:4 D5:4 | C5:6 A4:2 F4:4 A4:4 | G4:3 C5:3 E5:2 G5:4 E5:4 | F5:3 E5:3 D5:10",
        };
        var climax = chorus with
        {
            Chords = "Bb F Gm A",
            Fill = TomFill,
            Tune = "F5:6 D5:2 F5:4 G5:4 | A5:6 F5:2 C5:8 | Bb4:3 D5:3 G5:2 F5:4 D5:4 | E5:8 C#5:4 A4:4",
        };
        return new Song("Dust Devil", 144f, riff, verse, verse with { Fill = SnareFill }, chorus, climax, verse, chorus, climax, Ending("Dm", "D5"));
    }

    private static Song PodiumSong()
    {
        var fanfare = new Section("C F G C")
        {
            Drums = Rock,
            Fill = TomFill,
            Bass = "x--x--5-x--x5-8-",
            Guitar = "x-----x-x-------",
            Keys = "x--x--x-x---x---",
            Tune = "G4:2 C5:2 E5:2 G5:6 E5:2 G5:2 | A5:6 F5:2 C5:4 F5:4 | G5:3 F5:3 E5:2 D5:4 B4:4 | C5:12 r:4",
        };
        // Keeps the fanfare's bass, keys and fill, and silences the guitar with an empty pattern.
        var lap = fanfare with
        {
            Chords = "Am F C G",
            Drums = Strut,
            Guitar = "",
            Tune = "r:4 E4:2 A4:2 C5:4 B4:2 A4:2 | A4:6 F4:2 C4:8 | r:4 E4:2 G4:2 C5:4 D5:2 E5:2 | D5:12 r:4",
        };
        // The first lap is backing only, and the tune joins on the second. That makes 13 bars,
        // about 25 s before the ring-out.
        return new Song("Podium", 124f, fanfare, lap with { Tune = "", Fill = null }, lap, Ending("C", "C5"));
    }

    /// <summary>
    /// One bar: everything strikes on the first step, along with the crash that Play adds to each
    /// section. Notes are held for twelve steps, leaving four and the ring-out for the tails.
    /// </summary>
    private static Section Ending(string chord, string note)
    {
        const string held = "x-----------";
        return new Section(chord) { Drums = ["K"], Bass = held, Guitar = held, Keys = held, Tune = $"{note}:12" };
    }
}
