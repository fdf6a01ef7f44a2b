namespace Veldrun.SplineVehicle.VFX;

/// <summary>A racer's spray, which runs in the colours of the surface zone that it entered last.</summary>
public sealed class VehicleSurfaceVfxReceiver : Component
{
    private SurfaceZoneVfx? _currentSource;

    public ParticleEmitter[] Particles { get; init; } = [];

    public void SetActivePalette(SurfaceZoneVfx source, VehicleSurfacePaletteSO? palette)
    {
        if (palette is null)
            return;

        palette.Paint(Particles);
        if (_currentSource is null)
        {
            foreach (var particles in Particles)
                particles.Play();
        }

        _currentSource = source;
    }

    /// <summary>Where zones overlap, only the one whose colours are showing can stop the spray.</summary>
    public void ClearActivePalette(SurfaceZoneVfx source)
    {
        if (source != _currentSource)
            return;

        foreach (var particles in Particles)
            particles.Stop();

        _currentSource = null;
    }
}
