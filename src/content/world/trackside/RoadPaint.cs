using static Veldrun.Content.World.GroundTextures;
using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>The markings and patches that lie on the road.</summary>
internal static class RoadPaint
{
    private static readonly Texture ArrowTexture = Texture.Paint(128, 128, (u, v) =>
    {
        var fromMiddle = MathF.Abs(u - 0.5f);
        var alongArm = Ease(0.15f, 0.13f, MathF.Abs(Maths.Repeat(v + 0.8f * fromMiddle, 1f) - 0.6f));
        return Color.White.WithAlpha(alongArm * Ease(0.49f, 0.47f, fromMiddle));
    });

    public static Material Plain { get; } = new(ShaderKind.Decal);

    /// <summary>Chevrons that run forward, in the colour of the mesh, and bright at any time of day.</summary>
    public static Material Arrows { get; } = new(ShaderKind.Decal) { Texture = ArrowTexture, RenderQueue = 1, Scroll = new(0f, -1.2f) };

    public static Material Light { get; } = new(ShaderKind.Transparent);

    /// <summary>A strip of the road between two offsets, with so many repeats of its texture across and along.</summary>
    public static Mesh Strip(TrackLayout layout, float from, float to, float left, float right, Color color, Vector2 repeats, float lift = 0.05f) =>
        GridMesh.Along(layout, from, to, 2f, 1, (frame, distance, column) => new(
            frame.Point(column == 0 ? left : right, lift), color, new Vector2(column, Maths.InverseLerp(from, to, distance)) * repeats));

    /// <summary>A ragged patch of bad going that fills its texture.</summary>
    public static Material Patch(Surface surface)
    {
        var (body, sheen, rim, smoothness, _, _) = SurfaceLook.Of(surface);
        var texture = Texture.Paint(192, 768, (u, v) =>
        {
            var inside = MathF.Min(5f * MathF.Min(u, 1f - u), 16f * MathF.Min(v, 1f - v)) + 0.2f * Tiled(u, v, 5, 16, 1) + 0.08f * Tiled(u, v, 16, 60, 2);
            var ripples = Ease(0.2f, 0.03f, MathF.Abs(Tiled(u, v, 9, 34, 3) + 0.3f * Tiled(u, v, 20, 70, 4)));
            var color = Color.Lerp(rim, Color.Lerp(body, sheen, 0.7f * ripples), Ease(0.42f, 0.55f, inside));
            return color.WithAlpha(color.A * Ease(0.28f, 0.34f, inside));
        }, TextureWrap.Clamp);
        return new Material(ShaderKind.Decal) { Texture = texture, Smoothness = smoothness };
    }
}
