/*
 * Holds one instance of each material, made once and handed out on each read, so changing a
 * property on one alters it wherever that material is used. They differ in shader, sway, haze,
 * texture and whether back faces are drawn.
 */
namespace Veldrun.Content.World;

/// <summary>The few materials that all scenery shares; colour comes from the vertices.</summary>
internal static class WorldMaterials
{
    public static Material Matt { get; } = new();

    public static Material Sheet { get; } = new() { DoubleSided = true };

    public static Material Tree { get; } = new(ShaderKind.Foliage) { Sway = 0.012f };

    public static Material Frond { get; } = new(ShaderKind.Foliage) { Sway = 0.02f, DoubleSided = true };

    public static Material Grass { get; } = new(ShaderKind.Foliage) { Sway = 0.12f, DoubleSided = true };

    public static Material Cloth { get; } = new(ShaderKind.Foliage) { Sway = 0.035f, DoubleSided = true };

    public static Material Crowd { get; } = new(ShaderKind.Foliage) { Sway = 0.05f };

    public static Material Glow { get; } = new(ShaderKind.Unlit);

    public static Material Skyline { get; } = new() { Haze = 0.8f };

    public static Material Water { get; } = new(ShaderKind.Water);

    /// <summary>
    /// Initialised along with the rest of the class, so using even an untextured material can make
    /// this texture and the planks' too.
    /// </summary>
    public static Material Turf { get; } = new() { Texture = GroundTextures.Turf() };

    public static Material Planks { get; } = new() { Texture = GroundTextures.Planks() };
}
