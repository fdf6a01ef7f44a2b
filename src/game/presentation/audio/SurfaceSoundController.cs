namespace Audio;

/// <summary>On a racer's collider: swaps the sound of its rolling tyres for a zone's, and back.</summary>
public sealed class SurfaceSoundController : Component
{
    private AudioClip? _defaultClip;

    public required AudioSource SurfaceSource { get; init; }

    public void ChangeSurfaceSound(AudioClip? clip)
    {
        SurfaceSource.Clip = clip;
        SurfaceSource.Play();
    }

    public void ResetSurfaceSound() => ChangeSurfaceSound(_defaultClip);

    protected override void OnStart() => _defaultClip = SurfaceSource.Clip;
}
