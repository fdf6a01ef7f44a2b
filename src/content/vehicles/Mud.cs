/*
 * Makes the dirt textures for the two biomes once, on first use. Both share one splatter mask and
 * differ in soil colours and gloss. A biome other than these two has no entry in the dictionary.
 */
namespace Veldrun.Content.Racers;

/// <summary>What the tracks throw at a vehicle: wet loam in the forest, dry dust in the desert.</summary>
internal static class Mud
{
    private const int Size = 128;

    private static readonly Lazy<DirtShaderSettings> Cached = new(() =>
    {
        // Three scales of noise added to 0.52 give values from about -0.1 to 1.14, so the extremes
        // can pass the 0..1 range.
        var splatter = Texture.Paint(Size, Size, (u, v) =>
            Color.White * (0.52f + 0.22f * Tiled(u, v, 5) + 0.2f * Tiled(u, v, 14) + 0.2f * Tiled(u, v, 40)));
        return new DirtShaderSettings(new Dictionary<LevelBiom, DirtShaderData>
        {
            [LevelBiom.Forest] = Soil(Color.Hex(0x4A3220), Color.Hex(0x7A5837), splatter, gloss: 0.35f),
            [LevelBiom.Desert] = Soil(Color.Hex(0xA9733F), Color.Hex(0xD2A66E), splatter, gloss: 0f),
        });
    });

    public static DirtShaderSettings Settings => Cached.Value;

    private static DirtShaderData Soil(Color dark, Color light, Texture splatter, float gloss) => new(
        Texture.Paint(Size / 2, Size / 2,
            (u, v) => Color.Lerp(dark, light, 0.5f + 0.3f * Tiled(u, v, 7) + 0.3f * Tiled(u, v, 24))),
        splatter,
        new Texture(1, 1, [Color.Black.WithAlpha(gloss)]));

    /// <summary>Noise in -1..1 with this many cells each way, whose opposite edges meet.</summary>
    private static float Tiled(float u, float v, int cells)
    {
        // Expects u and v from 0 up to but not including 1. With 5 cells, u = 0.9 gives column 4
        // and blends it halfway into column 0, which is what makes the edges meet.
        var (x, y) = ((int)(u * cells), (int)(v * cells));
        float Row(int row) =>
            Maths.SmoothStep(Noise.Hash(x, row % cells, cells), Noise.Hash((x + 1) % cells, row % cells, cells), u * cells - x);
        return Maths.SmoothStep(Row(y), Row(y + 1), v * cells - y);
    }
}
