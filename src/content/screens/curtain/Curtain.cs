/*
 * Draws a leaning sheet and moves it sideways with the transition view's Fade. AddTo puts the
 * blocker and the view on a root that stays put, and the drawing, tyre and title on a child sheet
 * that OnAfterFrame shifts as a whole. Overhang widens the cloth and, with HemWidth, sets the
 * travel, so the sheet covers the window at a Fade of 0 and clears it at 1 or -1.
 */
namespace Veldrun.Content.Screens;

/// <summary>
/// The curtain between scenes: a slanted sheet with a chequered hem that sweeps across the window, left to right.
/// </summary>
public sealed class Curtain : Graphic
{
    private const float Square = 96f;
    private const float StripeWidth = 40f;
    private const float HemWidth = 2f * Square + 2f * StripeWidth;
    private const float Lean = 0.25f;

    private static readonly Paint Cloth = Palette.Blend(0x2F3D8F, 0x141A40);

    public required ScreenTransitionView View { get; init; }

    /// <summary>How far the sheet must reach past each side of the window for its slanted edges to be out of sight.</summary>
    private float Overhang => RectTransform.Size.Y * Lean / 2f;

    public static void AddTo(Node canvas)
    {
        var root = canvas.Group("Curtain");
        root.Blocker();

        var sheet = root.Group("Sheet");
        sheet.Add(new Curtain { View = root.Add(new ScreenTransitionView()) });
        sheet.Picture(Icons.Tyre, At.Center(230f, 230f, y: 150f)).Node.Spins(secondsPerTurn: 1.1f);
        sheet.Heading("Veldrun", 150f, At.Center(900f, 190f, y: -80f), Palette.Yellow);
        sheet.Chequers(At.Center(560f, 56f, x: -14f, y: -200f), rows: 2, Palette.Snow.WithAlpha(0.85f));
    }

    public override void Draw(DrawList list)
    {
        var rect = RectTransform.Rect;
        var half = rect.Width / 2f + Overhang;
        list.Matrix = new Matrix3x2(1f, 0f, Lean, 1f, 0f, 0f) * list.Matrix;
        list.AddRect(new Rect(-half, rect.Y, 2f * half, rect.Height), Cloth);
        // One unit of overlap keeps a gap from showing between cloth and hem.
        DrawHem(list, rect, half - 1f);

        // The mirror goes in front of the shear, so the hem is flipped first and then leans the
        // same way as the sheet.
        list.Matrix = Matrix3x2.CreateScale(-1f, 1f) * list.Matrix;
        DrawHem(list, rect, half - 1f);
    }

    /// <summary>
    /// For a 1920 by 1080 window the overhang is 135 and the hem 272, so full travel is 1920 + 270
    /// + 272 = 2462.
    /// </summary>
    protected override void OnAfterFrame(float dt) =>
        RectTransform.AnchoredPosition = new Vector2(View.Fade * (RectTransform.Size.X + 2f * Overhang + HemWidth), 0f);

    private static void DrawHem(DrawList list, Rect rect, float x)
    {
        var (bottom, height) = (rect.Y - Square, rect.Height + 2f * Square);
        list.AddBox(new Rect(x, bottom, HemWidth, height), 0f, Palette.Ink);
        list.AddBox(new Rect(x + 10f, bottom, StripeWidth - 10f, height), 0f, Tone.Gold.Paint);
        list.AddBox(new Rect(x + HemWidth - StripeWidth + 10f, bottom, StripeWidth - 10f, height), 0f, Tone.Gold.Paint);
        // Squares start at 45 or 141 from x, leaving 5 of ink beside each gold stripe. A height of
        // 1080 takes 12 rows, the last running 72 past the top edge.
        for (var row = 0; row * Square < rect.Height; row++)
            list.AddBox(
                new Rect(x + StripeWidth + 5f + row % 2 * Square, rect.Y + row * Square, Square, Square), 0f, Palette.Snow);
    }
}
