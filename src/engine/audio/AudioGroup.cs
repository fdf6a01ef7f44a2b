namespace Veldrun.Engine;

/// <summary>A volume shared by the sources and groups below it.</summary>
public sealed class AudioGroup
{
    public const float SilenceDecibels = -80f;

    private readonly AudioGroup? _parent;

    internal AudioGroup(AudioMixer mixer, string name, AudioGroup? parent, string? volumeParameter) =>
        (Mixer, Name, _parent, VolumeParameter) = (mixer, name, parent, volumeParameter);

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public string? VolumeParameter { get; }

    public float Decibels { get; set; }

    /// <summary>The factor that this group and its parents put on a sound.</summary>
    public float Gain => (Decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, Decibels / 20f)) * (_parent?.Gain ?? 1f);
}
