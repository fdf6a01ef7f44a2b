/*
 * Looks up the active level's biome once, at start, and paints the listed particles with the
 * matching palette. Construct has to run before OnStart. A missing provider, level or palette
 * leaves the particles as they were, and the reason is logged only when DebugLog is set.
 */
namespace Veldrun.SplineVehicle.VFX;

/// <summary>Gives a vehicle view's dust the colours of the level's biome.</summary>
public sealed class VehicleBiomeSurfaceVfx : Component
{
    private ILevelProvider? _levelProvider;

    public ParticleEmitter[] Particles { get; init; } = [];

    public IReadOnlyList<BiomeSurfacePaletteEntry> Palettes { get; init; } = [];

    public bool DebugLog { get; init; }

    public void Construct(ILevelProvider? levelProvider = null) => _levelProvider = levelProvider;

    /// <summary>
    /// The first entry wins if a biome is listed twice. Recolor takes a null result as a reason to
    /// skip.
    /// </summary>
    public VehicleSurfacePaletteSO? ResolvePalette(LevelBiom biome) => Palettes.FirstOrDefault(entry => entry.Biom == biome).Palette;

    protected override void OnStart()
    {
        if (_levelProvider is null)
            Skip("ILevelProvider not injected");
        else if (_levelProvider.ActiveLevel is not { } level)
            Skip("No active level");
        else
            Recolor(level.Biom);
    }

    private void Recolor(LevelBiom biome)
    {
        if (ResolvePalette(biome) is not { } palette)
        {
            Skip($"No palette assigned for biome {biome}");
            return;
        }

        palette.Paint(Particles);
        if (DebugLog)
            Log.Info($"[VehicleBiomeSurfaceVfx] Applied {palette.Name} for biome {biome}.");
    }

    private void Skip(string reason)
    {
        if (DebugLog)
            Log.Warning($"[VehicleBiomeSurfaceVfx] {reason} — skip recolor.");
    }
}
