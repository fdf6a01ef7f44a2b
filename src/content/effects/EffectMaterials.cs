namespace Veldrun.Content.Effects;

/// <summary>The pictures that effects are made of. All are white, and take their colour from the particle.</summary>
public static class EffectMaterials
{
    /// <summary>Puffs and clods come in this many to a side of their texture.</summary>
    public const int Tiles = 2;

    private const int OverRoadPaint = 2;

    private static readonly Texture Spot = Tiled(32, 1, (point, _) => Color.White.WithAlpha(Maths.SmoothStep(1f, 0f, point.Length())));

    public static Material Puff { get; } = new(ShaderKind.Smoke) { Texture = Tiled(64, Tiles, PaintPuff) };

    public static Material Clod { get; } = new(ShaderKind.Smoke) { Texture = Tiled(32, Tiles, PaintClod) };

    /// <summary>Covers what is behind it, and so keeps its colour against bright ground.</summary>
    public static Material Flame { get; } = new(ShaderKind.Transparent) { Texture = Spot, RenderQueue = 1 };

    public static Material Glow { get; } = new(ShaderKind.Additive) { Texture = Spot, RenderQueue = 2 };

    public static Material Shade { get; } = new(ShaderKind.Decal) { Texture = Spot, RenderQueue = OverRoadPaint };

    public static Material Streak { get; } = new(ShaderKind.Transparent)
    {
        Texture = Texture.Paint(16, 1, (u, _) => Color.White.WithAlpha(MathF.Sin(u * MathF.PI))),
    };

    public static Material Tread { get; } = new(ShaderKind.Decal)
    {
        Texture = Texture.Paint(16, 32, PaintTread),
        Tiling = new Vector2(1f, 2.5f),
        RenderQueue = OverRoadPaint,
    };

    /// <summary>Paints each tile from a point in -1..1 and the tile's number.</summary>
    private static Texture Tiled(int tileSide, int tiles, Func<Vector2, int, Color> paint) =>
        Texture.Paint(
            tileSide * tiles,
            tileSide * tiles,
            (u, v) => paint(new Vector2(u * tiles % 1f, v * tiles % 1f) * 2f - Vector2.One, (int)(u * tiles) + (int)(v * tiles) * tiles),
            TextureWrap.Clamp);

    private static Color PaintPuff(Vector2 point, int tile)
    {
        var billows = Noise.Fractal(new Vector3(point * 2.1f, 0f), seed: tile);
        var body = Maths.SmoothStep(1f, 0f, Maths.InverseLerp(0.2f, 0.82f, point.Length() - billows * 0.3f));
        var margin = Maths.InverseLerp(1f, 0.85f, point.Length());
        return (Color.White * (0.92f + billows * 0.14f)).WithAlpha(body * margin);
    }

    private static Color PaintClod(Vector2 point, int tile)
    {
        var rim = 0.68f + 0.25f * Noise.Value(new Vector3(Vector2.Normalize(point) * 1.3f, 0f), tile);
        return (Color.White * (0.85f + 0.18f * point.Y)).WithAlpha(Maths.InverseLerp(rim + 0.08f, rim - 0.08f, point.Length()));
    }

    private static Color PaintTread(float u, float v)
    {
        var knob = (v * 2f + (MathF.Abs(u - 0.5f) < 0.17f ? 0.5f : 0f)) % 1f < 0.55f;
        return Color.White.WithAlpha((knob ? 1f : 0.55f) * Maths.InverseLerp(0.5f, 0.32f, MathF.Abs(u - 0.5f)));
    }
}
