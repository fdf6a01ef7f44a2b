namespace Veldrun.Content.Effects;

/// <summary>The colours that each kind of ground sprays.</summary>
public static class SurfacePalettes
{
    public static VehicleSurfacePaletteSO Mud { get; } = Between(nameof(Mud), 0x3E2A18, 0x6B4A2B);

    public static VehicleSurfacePaletteSO Sand { get; } = Between(nameof(Sand), 0xE2C088, 0xF6E0B0);

    public static VehicleSurfacePaletteSO Water { get; } = Between(nameof(Water), 0xA8DCF4, 0xFFFFFF);

    public static VehicleSurfacePaletteSO Ice { get; } = Between(nameof(Ice), 0xD8F0FF, 0xFFFFFF);

    public static VehicleSurfacePaletteSO Oil { get; } = Between(nameof(Oil), 0x121218, 0x34303F);

    /// <summary>Dust is paler than the road that it rises from, or it could not be seen against it.</summary>
    public static IReadOnlyList<BiomeSurfacePaletteEntry> Biomes { get; } =
    [
        new(LevelBiom.Forest, Between("ForestDust", 0xDABC98, 0xF2DEC2)),
        new(LevelBiom.Desert, Between("DesertDust", 0xEEC69A, 0xFCE4C2)),
    ];

    private static VehicleSurfacePaletteSO Between(string name, uint a, uint b) => new(name) { ColorA = Color.Hex(a), ColorB = Color.Hex(b) };
}
