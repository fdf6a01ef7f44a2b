namespace Veldrun.Engine.Ui;

/// <summary>How <see cref="Image.FillAmount"/> uncovers an image.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>A sprite, or a plain colour without one, drawn whole or up to a fill amount.</summary>
public sealed class Image : Graphic
{
    private static readonly Vector2[] Corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>
    /// Where the fill starts. Horizontal: left, right. Vertical: bottom, top. Radial90: bottom left, top left, top right,
    /// bottom right. Radial180: bottom, left, top, right. Radial360: bottom, right, top, left.
    /// </summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public override void Draw(DrawList list)
    {
        Rect rect = RectTransform.Rect;
        if (FillMethod == FillMethod.None || FillAmount >= 1f)
            DrawWhole(list, rect);
        else if (FillAmount > 0f && FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
            DrawStraightFill(list, rect);
        else if (FillAmount > 0f)
            DrawRadialFill(list, rect);
    }

    private static Vector2 PointIn(Rect rect, Vector2 fraction) => rect.Min + rect.Size * fraction;

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));

    private void DrawWhole(DrawList list, Rect rect)
    {
        if (Sprite is null)
            list.AddRect(rect, Color.White);
        else
            Sprite.Draw(list, rect);
    }

    private void DrawStraightFill(DrawList list, Rect rect)
    {
        Vector2 axis = FillMethod == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var fromFarSide = FillOrigin == 1;
        list.PushClip(PointIn(rect, axis * (fromFarSide ? 1f - FillAmount : FillAmount)), fromFarSide ? axis : -axis);
        DrawWhole(list, rect);
        list.PopClips(1);
    }

    private void DrawRadialFill(DrawList list, Rect rect)
    {
        var origin = FillOrigin & 3;
        (Vector2 hub, var clockwiseStart, var fullTurn) = FillMethod switch
        {
            FillMethod.Radial90 => (Corners[origin], 90f - 90f * origin, 90f),
            FillMethod.Radial180 => ((Corners[origin] + Corners[(origin + 3) & 3]) / 2f, 180f - 90f * origin, 180f),
            _ => (new Vector2(0.5f), 90f * origin - 90f, 360f),
        };
        var sweep = fullTurn * FillAmount;
        var from = clockwiseStart - (FillClockwise ? sweep : fullTurn);

        // Two clipping lines can enclose half a turn at most.
        for (var done = 0f; done < sweep; done += 180f)
        {
            list.PushClip(PointIn(rect, hub), Direction(from + done + 90f));
            list.PushClip(PointIn(rect, hub), Direction(from + MathF.Min(done + 180f, sweep) - 90f));
            DrawWhole(list, rect);
            list.PopClips(2);
        }
    }
}
