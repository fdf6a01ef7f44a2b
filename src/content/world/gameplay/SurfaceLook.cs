using static Veldrun.Engine.Color;

namespace Veldrun.Content.World;

/// <summary>How a patch of bad going looks and sounds. The wheels throw up a spray between its body and its sheen.</summary>
internal sealed record SurfaceLook(Color Body, Color Sheen, Color Rim, float Smoothness, Func<AudioClip> Sound)
{
    public static SurfaceLook Of(Surface surface) => surface switch
    {
        Surface.Mud => new(Hex(0x3A2415), Hex(0x63462C), Hex(0x54371F), 0.45f, () => SurfaceClips.Mud),
        Surface.Sand => new(Hex(0xF6DC9A), Hex(0xD8B066), Hex(0xFFEDBD), 0f, () => SurfaceClips.Sand),
        Surface.Water => new(Hex(0x2A9CCC), Hex(0x9CE4F2), Hex(0xE8FAFF), 0.8f, () => SurfaceClips.Water),
        Surface.Ice => new(Hex(0x7FD0F8), Hex(0xE8FAFF), White, 0.85f, () => SurfaceClips.Ice),
        _ => new(Hex(0x111018), Hex(0x43306E), Hex(0x1E3B45), 0.6f, () => SurfaceClips.Ice),
    };
}
