namespace Veldrun.Content.Sounds;

/// <summary>The sounds of buttons and of the garage. Each is made when the catalogue first asks for it.</summary>
public static class InterfaceClips
{
    public static AudioClip ButtonDown() => Pop(520f, 340f).Clip("Button down", 0.4f);

    public static AudioClip ButtonUp() => Pop(480f, 760f).Clip("Button up", 0.3f);

    public static AudioClip Navigation() => Wave.Silence(0.25f)
        .Layer(Pop(420f, 660f), 1f)
        .Layer(Foley.Whoosh(0.2f, 900f, 3200f, 1), 0.35f)
        .Clip("Navigation", 0.42f);

    /// <summary>A ratchet's clicks, the part seating, and a chime.</summary>
    public static AudioClip PartAccepted(string note)
    {
        var wave = Wave.Silence(1f);
        for (var click = 0; click < 5; click++)
            wave.Layer(Foley.Clank(1500f + 130f * click, 0.007f), 0.55f, at: click * 0.036f);
        return wave.Layer(Foley.Thump(110f, 0.04f), 0.8f, at: 0.2f)
            .Layer(Foley.Chime(note, 0.15f), 0.7f, at: 0.2f)
            .InRoom(0.5f, 0.3f)
            .Clip($"Part accepted {note}", 0.6f);
    }

    public static AudioClip RankUp()
    {
        string[] run = ["G4", "C5", "E5", "G5", "C6"];
        var wave = Wave.Silence(2f).Layer(Foley.Whoosh(0.5f, 500f, 5000f, 2), 0.3f).Layer(Foley.Thump(65f, 0.12f), 0.8f, at: 0.36f);
        for (var i = 0; i < run.Length; i++)
        {
            wave.Layer(Foley.Chime(run[i], 0.14f), 0.55f, at: i * 0.09f);
            wave.Layer(Instruments.Lead(Pitch.Of(run[i]) - 12, 0.7f), 0.2f, at: 0.36f);
        }

        return wave.InRoom(1f, 0.5f).Clip("Rank up", 0.7f);
    }

    private static Wave Pop(float fromHertz, float toHertz) => Wave.Sine(0.1f, Pitch.Glide(fromHertz, toHertz, 0.015f))
        .Decay(0.022f)
        .Layer(Wave.Noise(0.02f, 3).BandPass(2800f, 2f).Decay(0.003f), 0.3f);

    // The catalogue has no volumes, so each clip carries its own level.
    private static AudioClip Clip(this Wave wave, string name, float peak) => new(name, wave.AsOneShot().Normalized(0.9f).Normalized(peak).Samples, 1, Wave.Rate);
}
