namespace Veldrun.Content.Sounds;

/// <summary>The game's mixer: music beside effects, with engines and tyres as groups of their own inside the effects.</summary>
public sealed class Mix
{
    private static Mix? _current;

    static Mix() => ProcessState.OnReset(() => _current = null);

    private Mix()
    {
        Music = Mixer.AddGroup("Music level", Mixer.AddGroup("Music", volumeParameter: "MusicVolume"), decibels: -9f);
        Effects = Mixer.AddGroup("Effects", volumeParameter: "SFXVolume");
        Engines = Mixer.AddGroup("Engines", Effects, "EngineVolume", -10f);
        Surfaces = Mixer.AddGroup("Surfaces", Effects, "SurfaceVolume", -10f);
    }

    public static Mix Current => _current ??= new Mix();

    public AudioMixer Mixer { get; } = new();

    public AudioGroup Music { get; }

    public AudioGroup Effects { get; }

    public AudioGroup Engines { get; }

    public AudioGroup Surfaces { get; }
}
