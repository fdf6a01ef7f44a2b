/*
 * Builds the countdown's gantry and its "Go!" sign, and leaves both hidden for a caller to
 * activate. Pops and sounds hang on activation, so showing a lamp or the sign is enough to play
 * its cue.
 */
namespace Veldrun.Content.Screens;

/// <summary>The countdown's gantry of three lamps, and the "Go!" that follows it.</summary>
internal static class StartLights
{
    private const float LampSize = 150f;
    private const float LampPitch = 184f;
    private const float GoHoldSeconds = 0.5f;
    private const float GoFadeSeconds = 0.3f;

    /// <summary>The lamps are listed right to left, since the countdown lights its last one first.</summary>
    public static (Node Gantry, Node[] Lamps) AddTo(Node parent)
    {
        var gantry = parent.Panel("Start lights", Theme.Card, At.Top(600f, 206f, y: 306f)).PopsIn().Hidden();
        (Tone Tone, Color Glow)[] colours = [(Tone.Gold, Palette.Yellow), (Tone.Red, Palette.Red), (Tone.Red, Palette.Red)];
        // The x offsets come out as 184, 0 and -184, so element 0 is the gold lamp on the right.
        return (gantry, [.. colours.Select((colour, i) => AddLamp(gantry, (1 - i) * LampPitch, colour.Tone, colour.Glow))]);
    }

    public static Node AddGo(Node parent)
    {
        var go = parent.Group("Go", At.Top(800f, 330f, y: 350f)).PopsIn(from: 2.2f).Hidden();
        go.Heading("Go!", 290f, color: Palette.Green);
        go.Cue(HudClips.Go, 0.4f, playOnEnable: true);

        var group = go.Add(new CanvasGroup());
        // Alpha is keyed at 1 for 0.5 s and at 0 for 0.5 + 0.3 = 0.8 s. The group fades the whole
        // sign, and unscaled time keeps the fade independent of the game's time scale.
        var fade = new AnimationClip().Drive(Curve.Linear(GoHoldSeconds, 1f, GoHoldSeconds + GoFadeSeconds, 0f), alpha => group.Alpha = alpha);
        return go.Add(new Animator { Graph = AnimatorGraph.Of(fade), UnscaledTime = true }).Node;
    }

    private static Node AddLamp(Node gantry, float x, Tone tone, Color glow)
    {
        var socket = gantry.Picture(Theme.Pill, At.Center(LampSize, LampSize, x, 3f), Palette.Ink).Node;
        // Only the lamp is hidden, not its socket, so an unlit place shows as a dark disc.
        var lamp = socket.Group("Lamp").PopsIn(from: 1.4f).Hidden();
        // The negative inset makes the glow 150 + 2 * 70 = 290 across, wide enough to spill over
        // the neighbouring sockets.
        lamp.Picture(Theme.Glow, At.Fill(-70f), glow.WithAlpha(0.7f));
        lamp.Picture(tone.Disc);
        lamp.Picture(Theme.Pill, At.Top(72f, 34f, y: 20f), Color.White.WithAlpha(0.45f));
        lamp.Cue(HudClips.Count, 0.35f, playOnEnable: true);
        return lamp;
    }
}
