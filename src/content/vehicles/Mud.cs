namespace Veldrun.Content.Racers;

/// <summary>What the tracks throw at a vehicle: wet loam in the forest, dry dust in the desert.</summary>
internal static class Mud
{
    private const int Size = 128;

    private static readonly Lazy<DirtShaderSettings> Cached = new(() =>
    {
        var splatter = Texture.Paint(Size, Size, (u, v) =>
        {
            var thickness = 0.5f + 0.55f * Tiled(u, v, 0.7f) + 0.32f * Tiled(u, v, 2.2f) + 0.16f * Tiled(u, v, 5f);
            return new Color(thickness, thickness, thickness);
        });
        return new DirtShaderSettings(new Dictionary<LevelBiom, DirtShaderData>
        {
            [LevelBiom.Forest] = Soil(Color.Hex(0x46301E), Color.Hex(0x7A5837), splatter, gloss: 0.35f),
            [LevelBiom.Desert] = Soil(Color.Hex(0xA9733F), Color.Hex(0xDBB078), splatter, gloss: 0f),
        });
    });

    public static DirtShaderSettings Settings => Cached.Value;

    private static DirtShaderData Soil(Color dark, Color light, Texture splatter, float gloss) => new(
        Texture.Paint(Size / 2, Size / 2, (u, v) => Color.Lerp(dark, light, 0.5f + 0.7f * Tiled(u, v, 1.6f))),
        splatter,
        new Texture(1, 1, [Color.Black.WithAlpha(gloss)]));

    /// <summary>Noise read off the surface of a torus, which therefore tiles.</summary>
    private static float Tiled(float u, float v, float frequency)
    {
        var (around, across) = (float.SinCosPi(2f * u), float.SinCosPi(2f * v));
        var radius = 1.5f + across.CosPi;
        return Noise.Value(new Vector3(around.CosPi * radius, across.SinPi * 1.3f, around.SinPi * radius) * frequency);
    }
}
