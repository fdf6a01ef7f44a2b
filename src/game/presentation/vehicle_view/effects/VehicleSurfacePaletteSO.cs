namespace Veldrun.SplineVehicle.VFX;

/// <summary>The two colours between which a surface's spray is drawn.</summary>
public sealed record VehicleSurfacePaletteSO(string Name)
{
    public Color ColorA { get; init; } = Color.White;

    public Color ColorB { get; init; } = Color.White;

    public void Paint(ParticleEmitter[] emitters)
    {
        foreach (var emitter in emitters)
            emitter.StartColor = new ColorRange(ColorA, ColorB);
    }
}

/// <summary>The dust of one biome.</summary>
public readonly record struct BiomeSurfacePaletteEntry(LevelBiom Biom, VehicleSurfacePaletteSO? Palette);
