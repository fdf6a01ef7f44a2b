using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>Paints the seamless textures of the ground.</summary>
internal static class GroundTextures
{
    /// <summary>The turf's usual brightness, which leaves it room for highlights.</summary>
    public const float TurfBrightness = 0.92f;

    /// <summary>Grey mottling that any colour of ground can wear.</summary>
    public static Texture Turf() => Texture.Paint(256, 256, (u, v) => Color.White * (
        TurfBrightness + 0.04f * Tiled(u, v, 5, 5, 1) + 0.045f * Tiled(u, v, 19, 19, 2) + 0.04f * Tiled(u, v, 71, 71, 3)));

    /// <summary>Eight boards that lie along u.</summary>
    public static Texture Planks() => Texture.Paint(128, 256, (u, v) =>
    {
        const int Boards = 8;
        var across = v * Boards % 1f;
        var board = 0.88f + 0.1f * Noise.Hash((int)(v * Boards), 0, 0) + 0.07f * Tiled(u, v, 3, 96, 4);
        return Color.White * board * float.Lerp(0.4f, 1f, Ease(0f, 0.1f, MathF.Min(across, 1f - across)));
    });

    /// <summary>Noise in -1..1 that repeats over 0..1 both ways, with so many cells across and along.</summary>
    public static float Tiled(float u, float v, int across, int along, int seed)
    {
        var (x, y) = ((int)(u * across), (int)(v * along));
        var (blendX, blendY) = (Ease(0f, 1f, u * across - x), Ease(0f, 1f, v * along - y));
        float Row(int row) =>
            float.Lerp(Noise.Hash(x % across, row % along, 0, seed), Noise.Hash((x + 1) % across, row % along, 0, seed), blendX);
        return float.Lerp(Row(y), Row(y + 1), blendY);
    }
}
