/*
 * Splits the full turn into 24 steps of 15 degrees and fills every other one: ray 0 spans 0 to 15
 * degrees, ray 1 spans 30 to 45.
 */
namespace Veldrun.Content.Screens;

/// <summary>Rays from the middle of a rectangle that fade out towards its edge.</summary>
public sealed class Sunburst : Graphic
{
    private const int RayCount = 12;
    private const float RayRadians = MathF.PI / RayCount;

    public override void Draw(DrawList list)
    {
        var rect = RectTransform.Rect;
        var fade = new Paint(Color.White.WithAlpha(0f), Color.White);
        for (var ray = 0; ray < RayCount; ray++)
            list.AddQuad(rect.Center, rect.Center, Rim(rect, 2 * ray), Rim(rect, 2 * ray + 1), fade);
    }

    /// <summary>
    /// Half the size scales each axis, so the rays end on the inscribed ellipse.
    /// </summary>
    private static Vector2 Rim(Rect rect, int step) =>
        rect.Center + new Vector2(MathF.Cos(step * RayRadians), MathF.Sin(step * RayRadians)) * rect.Size / 2f;
}
