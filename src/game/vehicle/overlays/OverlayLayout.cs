namespace Veldrun.SplineVehicle;

/// <summary>The geometry that the developer overlays share. Pixels, with y down.</summary>
internal static class OverlayLayout
{
    private const float MinVisibleFill = 0.001f;

    extension(OverlayGui gui)
    {
        /// <summary>A panel placed between the window's margins, from top left (0, 0) to bottom right (1, 1).</summary>
        public Rect Anchored(float width, float height, float margin, float horizontal, float vertical) => new(
            Maths.Lerp(margin, gui.Width - width - margin, horizontal),
            Maths.Lerp(margin, gui.Height - height - margin, vertical),
            width,
            height);

        public void FillFromBottom(Rect rect, float fraction, Color color)
        {
            var height = rect.Height * fraction;
            if (fraction > MinVisibleFill)
                gui.Fill(rect with { Y = rect.Y + rect.Height - height, Height = height }, color);
        }
    }

    public static Rect Inset(Rect rect, float x, float y) => new(rect.X + x, rect.Y + y, rect.Width - 2f * x, rect.Height - 2f * y);

    public static Color Grey(float level, float alpha = 1f) => new(level, level, level, alpha);
}
