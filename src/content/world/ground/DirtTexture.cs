using static Veldrun.Content.World.GroundTextures;
using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>
/// The road's surface: rutted dirt between two chalk lines, fraying into turf on the berms. It fills half of every frame, so
/// it is large; its relief is worked out once for the levels made close together, such as the showgrounds and the next
/// race's level, and each level only colours it. Through a race it is let go.
/// </summary>
internal static class DirtTexture
{
    /// <summary>The metres that the texture covers, across and along.</summary>
    public const float Tile = 20f;

    private const int Pixels = 1024;
    private const int Pebbles = 1500;

    private static readonly float[] RutOffsets = [-4.9f, -3.6f, -2.5f, -1.45f, -0.35f, 0.7f, 1.75f, 2.8f, 3.8f, 5f];

    private static readonly Remade<Texture> SharedRelief = new(PaintRelief);

    /// <summary>Red is half the brightness; green, blue and alpha are the shares of chalk, turf and stone.</summary>
    public static Texture Relief => SharedRelief.Get();

    public static Texture In(WorldTheme theme)
    {
        var turf = Color.Lerp(theme.Turf, theme.DryTurf, 0.35f) * TurfBrightness;
        var stone = Color.Lerp(theme.Dirt * 1.1f, theme.Rock.Light, 0.55f);
        return new Texture(Pixels, Pixels, Array.ConvertAll(Relief.Pixels, pixel =>
        {
            Color relief = pixel;
            var paint = Color.Lerp(Color.Lerp(Color.Lerp(theme.Dirt, Paints.White, relief.G), turf, relief.B), stone, relief.A);
            return (Color32)(paint * (2f * relief.R));
        }));
    }

    private static Texture PaintRelief()
    {
        var relief = new Texture(Pixels, Pixels);
        Parallel.For(0, Pixels, y =>
        {
            for (var x = 0; x < Pixels; x++)
                relief[x, y] = ReliefAt((x + 0.5f) / Pixels, (y + 0.5f) / Pixels);
        });

        var random = new SeededRandom(3);
        for (var i = 0; i < Pebbles; i++)
        {
            var centre = new Vector2(random.Range(0.12f, 0.88f), random.Value) * Pixels;
            StampPebble(relief, centre, radius: 1.2f + 3.2f * MathF.Pow(random.Value, 4f), random.Range(0.45f, 0.56f));
        }

        return relief;
    }

    private static Color ReliefAt(float u, float v)
    {
        var offset = (u - 0.5f) * Tile;
        var (grit, clods) = (Tiled(u, v, 420, 330, 5), Tiled(u, v, 110, 80, 6));
        var lumps = Tiled(u, v, 30, 20, 9);

        // The difference between two nearby heights lights each clod from one side.
        var facets = 0.11f * (clods - Tiled(u + 0.002f, v + 0.002f, 110, 80, 6)) * (1f + lumps);
        var streaks = 0.045f * Tiled(u, v, 170, 6, 7) + 0.055f * Tiled(u, v, 13, 6, 8);
        var looseEdge = 0.14f * Ease(6.3f, 6.9f, MathF.Abs(offset));
        var dirt = 1.03f + streaks + facets + 0.035f * (grit + lumps) + Ruts(offset + 0.02f * clods, v) - looseEdge;

        var chalk = 0.85f * Ease(0.16f, 0.12f, MathF.Abs(MathF.Abs(offset) - 6.05f)) * Ease(-1.3f, -0.4f, clods + 0.5f * grit);
        var turf = Ease(7.45f, 7.55f, MathF.Abs(offset) + 0.3f * lumps + 0.2f * clods);
        return new Color(0.5f * float.Lerp(dirt, 1f + 0.05f * grit, turf), chalk, turf, 0f);
    }

    // Each rut wanders, comes and goes, and has a dark floor printed with knobs and one lit shoulder.
    private static float Ruts(float offset, float v)
    {
        var shade = 0f;
        for (var i = 0; i < RutOffsets.Length; i++)
        {
            if (MathF.Abs(offset - RutOffsets[i]) > 0.6f)
                continue;

            var across = offset - RutOffsets[i] - 0.22f * MathF.Sin(MathF.Tau * v + 2.3f * i);
            var knobs = Ease(-0.3f, 0.3f, MathF.Sin(MathF.Tau * 110f * v) * MathF.Cos(34f * across));
            var floor = (0.13f + 0.09f * knobs) * Ease(0.17f, 0.1f, MathF.Abs(across));
            var shoulders = 0.1f * Ease(0.1f, 0f, MathF.Abs(across - 0.21f)) - 0.07f * Ease(0.07f, 0f, MathF.Abs(across + 0.14f));
            shade += (0.62f + 0.4f * Tiled(0f, v, 1, 4, 20 + i)) * (shoulders - floor);
        }

        return shade;
    }

    private static void StampPebble(Texture relief, Vector2 centre, float radius, float brightness)
    {
        var reach = (int)radius + 3;
        for (var y = (int)centre.Y - reach; y <= centre.Y + reach; y++)
        {
            for (var x = (int)centre.X - reach; x <= centre.X + reach; x++)
            {
                var from = new Vector2(x, y) - centre;
                var stone = Maths.Clamp01(radius + 0.5f - from.Length());
                var shadow = Maths.Clamp01(radius + 0.6f - (from + new Vector2(0.7f, 1.2f)).Length());
                ref var pixel = ref relief[x, y & (Pixels - 1)];
                Color ground = pixel;
                var lit = new Color(brightness * (1f + 0.14f * (from.X + from.Y) / radius), 0f, 0f, 1f);
                pixel = Color.Lerp(ground with { R = ground.R * (1f - 0.3f * shadow) }, lit, stone);
            }
        }
    }
}
