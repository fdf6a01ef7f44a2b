namespace Audio;

/// <summary>A pooled object that plays one clip at a time.</summary>
public sealed class AudioObject : Component
{
    public required AudioSource AudioSource { get; init; }

    public void Init(AudioClip? clip, AudioGroup? group, bool loop)
    {
        AudioSource.Clip = clip;
        AudioSource.Group = group;
        AudioSource.Loop = loop;
    }

    public void Play(bool loop)
    {
        AudioSource.Loop = loop;
        AudioSource.Play();
    }

    /// <summary>The length of the clip in seconds.</summary>
    public double GetDuration() => AudioSource.Clip?.Length ?? throw new InvalidOperationException($"{Name} has no clip.");
}
