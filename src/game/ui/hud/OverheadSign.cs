namespace UI.HUD;

/// <summary>A sign that hangs over the road: a box around its board, centred on the node, which the HUD's cues keep clear of.</summary>
public sealed class OverheadSign : Component
{
    /// <summary>Half the board's width, height and depth, in metres.</summary>
    public required Vector3 HalfSize { get; init; }

    /// <summary>The upright box of window pixels that the board is drawn in, or nothing while any of it is behind the camera.</summary>
    public Rect? ScreenRect(Camera camera)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var side = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var pixel = camera.WorldToScreen(Transform.TransformPoint(side * HalfSize));
            if (pixel.Z <= camera.NearPlane)
                return null;

            (min, max) = (Vector2.Min(min, new Vector2(pixel.X, pixel.Y)), Vector2.Max(max, new Vector2(pixel.X, pixel.Y)));
        }

        return Rect.FromCorners(min, max);
    }
}
