/*
 * Builds the animated swipe hints as templates: one to the left, one to the right and one both
 * ways. Each lays a caption and a track, adds chevrons on the sides to drag to, and puts a mouse
 * on top. Two loops drive the mouse, one from AddMouse for the press and one from the template for
 * the drag. They must have the same length, because both count on the press ending at PressShare.
 */
namespace Veldrun.Content.Screens;

/// <summary>A mouse whose button goes down, and which is then dragged along a track: what "swipe" means on a desk.</summary>
public static class SwipeHints
{
    /// <summary>
    /// Farthest the mouse moves from the centre. The track's width and the chevrons' places follow
    /// from it, so they stay clear of the mouse when it changes.
    /// </summary>
    private const float Reach = 150f;
    private const float MouseSize = 170f;
    private const float OneWaySeconds = 1.1f;
    private const float BothWaysSeconds = 2.8f;

    /// <summary>The share of each loop spent pressing the button before the drag begins.</summary>
    private const float PressShare = 0.22f;

    /// <summary>
    /// Position along the track, from -1 to 1, for a drag to the right; OneWayHint multiplies it by
    /// the side, which mirrors it for the left.
    /// </summary>
    private static readonly Curve OneWay = Curve.EaseInOut(PressShare, -1f, 0.7f, 1f);
    /// <summary>
    /// Begins and ends at the centre, so the loop repeats without a jump and needs no fade.
    /// </summary>
    private static readonly Curve ThereAndBack =
        Curve.Through((0f, 0f), (PressShare, 0f), (0.42f, -1f), (0.74f, 1f), (0.94f, 0f), (1f, 0f));
    /// <summary>
    /// The one-way drag ends on the side opposite its start. Alpha is 0 at both ends of the loop,
    /// which hides the leap back.
    /// </summary>
    private static readonly Curve FadeAtEnds = Curve.Through((0f, 0f), (0.07f, 1f), (0.88f, 1f), (1f, 0f));

    public static Template Left { get; } = new(() => OneWayHint(-1f, "<color=#FFD600>Hold</color> and drag left"));

    public static Template Right { get; } = new(() => OneWayHint(1f, "<color=#FFD600>Hold</color> and drag right"));

    // The race HUD says "Hold to ride" for as long as the bike stands, so the steering hint need not say it again.
    public static Template Both { get; } = new(() =>
    {
        var hint = Track("<color=#FFD600>Hold</color> and <color=#04C7FE>drag</color> to steer");
        AddChevrons(hint, -1f);
        AddChevrons(hint, 1f);
        var mouse = AddMouse(hint, BothWaysSeconds);
        mouse.Idles(BothWaysSeconds, phase => Slide(mouse, ThereAndBack.Evaluate(phase)));
        return hint;
    });

    private static Node OneWayHint(float side, string caption)
    {
        var hint = Track(caption);
        AddChevrons(hint, side);
        var mouse = AddMouse(hint, OneWaySeconds);
        // One group fades glow, body and ripple together, apart from the ripple's own alpha.
        var fade = mouse.Add(new CanvasGroup());
        mouse.Idles(OneWaySeconds, phase =>
        {
            Slide(mouse, side * OneWay.Evaluate(phase));
            fade.Alpha = FadeAtEnds.Evaluate(phase);
        });
        return hint;
    }

    private static Node Track(string caption)
    {
        var hint = Compose.Root("SwipeHint", At.Center(760f, 200f)).PopsIn(from: 0.6f);
        hint.Picture(Theme.Pill, At.Center(2f * Reach + 330f, 96f), Palette.Ink.WithAlpha(0.55f));
        hint.Heading(caption, 58f, At.Center(900f, 90f, 0f, -128f)).Rich();
        return hint;
    }

    private static void AddChevrons(Node hint, float side)
    {
        for (var i = 0; i < 2; i++)
        {
            // The outer chevron runs a quarter of a loop behind the inner one, so the flash
            // travels outwards, the way to drag.
            var lag = i * 0.25f;
            var chevron = hint.Picture(Icons.Chevron, At.Center(70f, 70f, side * (Reach + 72f + i * 44f)));
            chevron.Node.Turned(side < 0f ? 180f : 0f)
                .Idles(0.7f, phase => chevron.Color = Color.Lerp(Palette.Snow, Palette.Yellow, Motions.Swing(phase - lag)));
        }
    }

    private static Node AddMouse(Node hint, float loopSeconds)
    {
        var mouse = hint.Group("Mouse", At.Center(MouseSize, MouseSize));
        var button = At.Center(120f, 120f, -0.12f * MouseSize, 0.22f * MouseSize);
        mouse.Picture(Theme.Glow, At.Center(250f, 250f, -0.12f * MouseSize, 0.22f * MouseSize), Palette.Yellow.WithAlpha(0.75f));
        var body = mouse.Picture(Icons.Mouse);
        var ripple = mouse.Picture(Icons.Circlet, button, Palette.Yellow);

        return mouse.Idles(loopSeconds, phase =>
        {
            // Runs from 0 to 1 while the button is pressed, then stays at 1 for the drag. Halfway,
            // at phase 0.11, the ripple has a scale of 0.95 and an alpha of 0.75; at the end it
            // has grown to 1.6 and vanished.
            var press = Maths.Clamp01(phase / PressShare);
            body.Transform.LocalScale = new Vector3(Maths.Lerp(1.18f, 1f, press * 2f));
            ripple.Transform.LocalScale = new Vector3(0.3f + 1.3f * press);
            ripple.Alpha = 1f - press * press;
        });
    }

    /// <summary>
    /// Takes a position from -1 to 1 and leans the mouse as it moves: at 1 it stands 150 units to
    /// the right, turned by -8 degrees.
    /// </summary>
    private static void Slide(Node mouse, float position)
    {
        mouse.RectTransform.AnchoredPosition = new Vector2(position * Reach, 0f);
        mouse.Turned(-8f * position);
    }
}
