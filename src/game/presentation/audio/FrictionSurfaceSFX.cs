namespace Audio;

/// <summary>A stretch of track with its own rolling sound, between an entry volume and an exit volume.</summary>
public sealed class FrictionSurfaceSFX : Component
{
    public required AudioClip AudioClip { get; init; }

    public required SFXTrigger EnterCollider { get; init; }

    public required SFXTrigger ExitCollider { get; init; }

    protected override void OnStart()
    {
        EnterCollider.OnTriggerEnterEvent += OnEnterTrigger;
        ExitCollider.OnTriggerEnterEvent += OnExitTrigger;
    }

    protected override void OnDestroy()
    {
        EnterCollider.OnTriggerEnterEvent -= OnEnterTrigger;
        ExitCollider.OnTriggerEnterEvent -= OnExitTrigger;
    }

    private static void OnExitTrigger(SurfaceSoundController surface) => surface.ResetSurfaceSound();

    private void OnEnterTrigger(SurfaceSoundController surface) => surface.ChangeSurfaceSound(AudioClip);
}
