namespace Audio;

/// <summary>Plays one of its knocks when a scene event asks for it.</summary>
public sealed class CollisionsSFXController : Component
{
    public IReadOnlyList<AudioSource> AudioSources { get; init; } = [];

    public void PlayCollisionSFX() => AudioSources.PickOne()?.Play();
}
