/*
 * Gives each surface its colours, smoothness, spray and sound. The sound is a function, so that
 * asking for a look does not fetch the clip until Sound is called.
 */
using static Veldrun.Engine.Color;

namespace Veldrun.Content.World;

/// <summary>How a patch of bad going looks and sounds.</summary>
internal sealed record SurfaceLook(Color Body, Color Sheen, Color Rim, float Smoothness, VehicleSurfacePaletteSO Spray, Func<AudioClip> Sound)
{
    /// <summary>
    /// A surface without an arm of its own takes the last look, which has the oil spray and shares
    /// the ice clip.
    /// </summary>
    public static SurfaceLook Of(Surface surface) => surface switch
    {
        Surface.Mud => new(Hex(0x3A2415), Hex(0x63462C), Hex(0x4A2F1A), 0.15f, SurfacePalettes.Mud, () => SurfaceClips.Mud),
        Surface.Sand => new(Hex(0xF6DC9A), Hex(0xD8B066), Hex(0xFFEDBD), 0f, SurfacePalettes.Sand, () => SurfaceClips.Sand),
        Surface.Water => new(Hex(0x2585B0, 0.88f), Hex(0x86CFE4), Hex(0x5A4634), 0.8f, SurfacePalettes.Water, () => SurfaceClips.Water),
        Surface.Ice => new(Hex(0x4CC0FA), Hex(0xE8FAFF), White, 0.6f, SurfacePalettes.Ice, () => SurfaceClips.Ice),
        _ => new(Hex(0x111018), Hex(0x7A4FC0), Hex(0x2C8C90), 0.3f, SurfacePalettes.Oil, () => SurfaceClips.Ice),
    };
}
