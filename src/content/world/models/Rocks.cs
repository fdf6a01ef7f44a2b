using static Veldrun.Content.World.MapMaths;
using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>Everything made of a level's rock, from pebbles to the mountains on its skyline.</summary>
internal static class Rocks
{
    public const float CliffRadius = 12f;

    private const float CliffHeight = 24f;

    private static readonly Color DistanceBlue = new(0.74f, 0.84f, 1.05f);

    public static Model Boulder(WorldTheme theme, int seed) => new(Of(Lump(theme, 1.2f, 1, seed)), WorldMaterials.Matt)
    {
        FarMesh = Of(Lump(theme, 1.3f, 0, seed)),
        FarDistance = 70f,
        IsScatter = true,
    };

    public static Model Stones(WorldTheme theme) =>
        new(Of(Lump(theme, 0.38f, 0, 3), Lump(theme, 0.22f, 0, 4).Move(0.55f, 0f, 0.3f)), WorldMaterials.Matt)
        {
            MaxDistance = 85f,
            CastsShadows = false,
            IsScatter = true,
        };

    public static Model Cliff(WorldTheme theme, int seed) => new(Of(Stack(theme, CliffRadius, CliffHeight, seed)), WorldMaterials.Matt)
    {
        FarMesh = Of(Stack(theme, CliffRadius, CliffHeight, seed, sides: 6, layers: 2)),
        FarDistance = 260f,
        MaxDistance = 900f,
    };

    public static Form Lump(WorldTheme theme, float radius, int detail, int seed) =>
        Shapes.Icosphere(1f, detail).Displace(0.3f, 1.1f, seed).Scale(1.15f * radius, 0.8f * radius, radius).Move(0f, 0.3f * radius, 0f)
            .Flat().Paint(point => Color.Lerp(theme.Rock.Dark, theme.Rock.Light, 0.25f + point.Y / radius)).Dappled(0.08f);

    /// <summary>A tower of weathered layers, each of which ends in a ledge.</summary>
    public static Form Stack(WorldTheme theme, float radius, float height, int seed, int sides = 9, int layers = 5)
    {
        Vector3[] Ring(int layer, float level, float inset) => [.. Enumerable.Range(0, sides).Select(i =>
        {
            var angle = 360f * i / sides;
            var jut = 0.16f * Noise.Value(Around(angle, 1.7f), seed) + 0.07f * Noise.Hash(i, layer, 0, seed);
            return Around(angle, radius * (0.95f - 0.24f * MathF.Max(level, 0f) + jut - inset), height * (level + 0.025f * Noise.Hash(i, 9, 0, seed)));
        })];
        float Level(int layer) => layer == 0 ? -0.6f : (layer + (layer < layers ? 0.25f * Noise.Hash(layer, 0, 0, seed) : 0f)) / layers;

        var form = new Form().Flat();
        for (var layer = 0; layer < layers; layer++)
        {
            var isTop = layer == layers - 1;
            var crown = isTop ? Ring(layer, 1.01f, 0.14f) : Ring(layer + 1, Level(layer + 1), 0f);
            var band = Shapes.Loft([Ring(layer, Level(layer), 0f), Ring(layer, Level(layer + 1) - 0.035f, 0.01f), crown], capped: isTop);
            var color = theme.Rock.At(5f * layer / layers + 1f) * (0.86f + 0.14f * layer / layers);
            form.Append(band.Remove(face => face.Normal.Y < -0.98f && isTop).Paint(color));
        }

        return form.Topped(theme.Turf, 0.8f).Dappled(0.06f);
    }

    /// <summary>A ridged peak, wooded at its foot and white above <paramref name="snowLine"/> (0 to 1).</summary>
    public static Form Mountain(WorldTheme theme, int seed, float snowLine)
    {
        Vector3 Slope(float u, float v)
        {
            var foot = Around(360f * u, 1f - v) + Noise.Vector(Around(360f * u, 1f - v) * 5f, seed).Flat * 0.05f;
            var ridges = 1f - MathF.Abs(Noise.Fractal(foot * 2.4f, 3, seed)) * 2.4f;
            return foot.WithY(MathF.Pow(v, 1.15f) * (0.72f + 0.34f * ridges));
        }

        return Shapes.Surface(22, 8, Slope).Flat().PaintFaces(face =>
        {
            var level = face.Centre.Y + 0.13f * Noise.Value(face.Centre * 9f, seed);
            var slope = Color.Lerp(theme.Turf * new Color(0.55f, 0.72f, 0.85f), theme.Rock.At(level * 6f) * DistanceBlue, Ease(0.2f, 0.42f, level));
            return level > snowLine ? Color.White : slope;
        });
    }

    /// <summary>A long table of rock and a spire, on aprons of scree.</summary>
    public static Form Mesa(WorldTheme theme, int seed)
    {
        Form Butte(float radius, float height, int sides, int variant) =>
            Stack(theme, radius, 0.58f * height, seed + variant, sides, layers: 4).Move(0f, 0.36f * height, 0f)
                .Append(Shapes.Lathe([new(radius + 0.5f, 0f), new(radius + 0.2f, 0.2f * height), new(0.8f * radius, 0.52f * height)], sides)
                    .Displace(0.025f, 6f, seed).Paint(point => Color.Lerp(theme.Turf, theme.Rock.Dark, 3f * point.Y)));

        var width = 0.36f + 0.17f * Noise.Hash(seed, 0, 0);
        return Butte(width, 0.72f, 15, 0).Append(Butte(0.06f, 0.8f, 6, 7).Move(width + 0.22f, 0f, 0.1f)).Scale(1f, 1f, 0.7f);
    }

    /// <summary>A great dune with one sharp, winding crest.</summary>
    public static Form Dune(WorldTheme theme, int seed) => Shapes.Surface(12, 8, (u, v) =>
        {
            var (along, across) = (2f * u - 1f, 1f - 2f * v);
            var height = MathF.Pow(1f - MathF.Abs(across), 1.3f) * (1f - along * along) * (0.5f + 0.1f * Noise.Value(new Vector3(3f * along), seed));
            return new(1.5f * along, height, across + 0.25f * MathF.Sin(3.5f * along + seed));
        })
        .Smooth(30f).Paint(point => Color.Lerp(theme.Turf, theme.Dirt, point.Y));
}
