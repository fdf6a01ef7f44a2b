using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>Paints the seamless textures of the ground.</summary>
internal static class GroundTextures
{
    /// <summary>The metres that the road's texture covers, across and along.</summary>
    public const float RoadTile = 20f;

    /// <summary>The turf's usual brightness, which leaves it room for highlights.</summary>
    private const float TurfBrightness = 0.92f;

    private const int RoadPixels = 512;

    private static readonly float[] RutOffsets = [-4.6f, -3.1f, -1.9f, -0.4f, 0.9f, 2.4f, 3.5f, 4.9f];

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

    /// <summary>Rutted dirt between two chalk lines, fraying into turf on the berms.</summary>
    public static Texture DirtRoad(WorldTheme theme)
    {
        var texture = Texture.Paint(RoadPixels, RoadPixels, (u, v) => RoadColor(theme, u, v));
        StrewPebbles(texture, theme);
        return texture;
    }

    /// <summary>Noise in -1..1 that repeats over 0..1 both ways, with so many cells across and along.</summary>
    public static float Tiled(float u, float v, int across, int along, int seed)
    {
        var (x, y) = ((int)(u * across), (int)(v * along));
        var (blendX, blendY) = (Ease(0f, 1f, u * across - x), Ease(0f, 1f, v * along - y));
        float Row(int row) =>
            float.Lerp(Noise.Hash(x % across, row % along, 0, seed), Noise.Hash((x + 1) % across, row % along, 0, seed), blendX);
        return float.Lerp(Row(y), Row(y + 1), blendY);
    }

    private static Color RoadColor(WorldTheme theme, float u, float v)
    {
        var offset = (u - 0.5f) * RoadTile;
        var (grit, clods) = (Tiled(u, v, 230, 170, 5), Tiled(u, v, 48, 30, 6));
        var streaks = 0.06f * Tiled(u, v, 90, 5, 7) + 0.05f * Tiled(u, v, 11, 6, 8);
        var looseEdge = 0.16f * Ease(6.3f, 6.9f, MathF.Abs(offset));
        var color = theme.Dirt * (1f + streaks + 0.045f * grit + 0.045f * clods + Ruts(offset, v) - looseEdge);

        var chalk = Ease(0.17f, 0.11f, MathF.Abs(MathF.Abs(offset) - 6.05f)) * Ease(-1.1f, -0.1f, clods + 0.5f * grit);
        color = Color.Lerp(color, Paints.White, 0.85f * chalk);

        var turf = Ease(7.45f, 7.6f, MathF.Abs(offset) + 0.35f * clods + 0.2f * grit);
        return Color.Lerp(color, Color.Lerp(theme.Turf, theme.DryTurf, 0.35f) * (TurfBrightness + 0.05f * grit), turf);
    }

    // Each rut wanders, comes and goes, and has a dark floor with a tread and one lit shoulder.
    private static float Ruts(float offset, float v)
    {
        var shade = 0f;
        for (var i = 0; i < RutOffsets.Length; i++)
        {
            if (MathF.Abs(offset - RutOffsets[i]) > 0.8f)
                continue;

            var across = offset - RutOffsets[i] - 0.2f * MathF.Sin(MathF.Tau * v + 2.3f * i);
            var tread = 0.8f + 0.2f * MathF.Sin(MathF.Tau * 80f * v);
            var depth = 0.7f + 0.3f * Tiled(0f, v, 1, 4, 20 + i);
            shade += depth * (0.1f * Ease(0.13f, 0f, MathF.Abs(across - 0.27f)) - 0.2f * tread * Ease(0.24f, 0.08f, MathF.Abs(across)));
        }

        return shade;
    }

    private static void StrewPebbles(Texture texture, WorldTheme theme)
    {
        var random = new SeededRandom(3);
        for (var i = 0; i < 700; i++)
        {
            var (x, y) = (random.Range(RoadPixels / 8, RoadPixels * 7 / 8), random.Range(1, RoadPixels - 4));
            var size = random.Chance(0.15f) ? 3 : random.Range(1, 3);
            var stone = Color.Lerp(theme.Dirt, theme.Rock.Light, 0.6f) * random.Range(0.8f, 1.25f);
            for (var across = 0; across < size; across++)
            {
                texture[x + across, y - 1] = theme.Dirt * 0.62f;
                for (var along = 0; along < size; along++)
                    texture[x + across, y + along] = stone;
            }
        }
    }
}
