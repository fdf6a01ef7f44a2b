/*
 * Builds the poster card that ToolkitAssets registers as the toolkit's video card. The template
 * lays the backdrop, rays and chequers on the root, has AddTitle and AddGear fill a fixed-size
 * poster, and then adds two groups, one for the countdown and one for the earned reward. The
 * VideoCard component receives both groups with the dial's text, the bar and the close button, and
 * runs the card from there.
 */
using Tamo.TamoToolKit.Runtime.Vendors;

namespace Veldrun.Content.Screens;

/// <summary>The game's own poster, which plays where a rewarded video would.</summary>
public static class VideoCardScreen
{
    /// <summary>Above everything, the curtain and a tutorial's lifted controls included.</summary>
    private const int Order = UiScene.CurtainOrder + 10;

    private static readonly Sprite Backdrop = new BoxSprite(new BoxLayer(Palette.Blend(0x8A3CF0, 0x1A2150), 0f));

    public static Template<VideoCard> Template { get; } = new(() =>
    {
        var root = Compose.Canvas("VideoCard", Order);
        // The white tint leaves the backdrop's own colours unchanged.
        root.Blocker(Color.White).Sprite = Backdrop;
        root.Rays(At.Center(2600f, 2600f, y: 170f), Palette.Snow.WithAlpha(0.16f));
        root.Chequers(At.TopBand(170f), rows: 3, Palette.Ink.WithAlpha(0.22f));
        root.Chequers(At.BottomBand(170f), rows: 3, Palette.Snow.WithAlpha(0.1f));

        var poster = root.Group("Poster", At.Center(Theme.PageWidth, 1920f));
        AddTitle(poster);
        AddGear(poster);

        var playing = poster.Group("Playing");
        playing.Heading("Your reward in", 58f, At.Center(600f, 80f, x: -70f, y: -560f));
        var dial = playing.Panel("Dial", Tone.Gold.Disc, At.Center(130f, 130f, x: 290f, y: -560f));

        // Sits at the same height, y = -560, as the heading and dial of the Playing group, so the
        // two must not show together; this one therefore starts hidden.
        var finished = poster.Group("Finished").Hidden();
        finished.Legend(Icons.Check, "Reward earned", 72f, At.Center(900f, 110f, y: -560f)).Color = Palette.Green;
        finished.Confetti(At.Center(500f, 10f, y: -520f));

        // The bar hangs on the poster, not on the Playing group, so it stays when that group is
        // hidden. The close button hangs on the root, which keeps it in the canvas corner whatever
        // the poster's size.
        return root.Add(new VideoCard
        {
            Countdown = dial.Heading("", 84f),
            Progress = poster.Bar("Progress", Tone.Green, At.Center(800f, 60f, y: -690f)),
            Close = root.IconButton("CloseVideo", Tone.Red, At.TopRight(112f, 120f, Theme.Margin, Theme.Margin), Icons.Close),
            Playing = playing,
            Finished = finished,
        });
    });

    private static void AddTitle(Node poster)
    {
        poster.Heading("Veldrun", 190f, At.Center(1000f, 240f, y: 660f), Palette.Yellow).Node.Turned(4f).PopsIn();

        // Words and tones are paired by index, so a word without a tone would throw. The (i - 1)
        // below centres exactly three tags, at x = -305, 0 and 305, and they pop in after 0.5, 1
        // and 1.5 seconds.
        string[] words = ["Drift", "Jump", "Win"];
        Tone[] tones = [Tone.Blue, Tone.Red, Tone.Gold];
        for (var i = 0; i < words.Length; i++)
            poster.Tag(
                words[i], tones[i], At.Center(290f, 120f, x: (i - 1) * 305f, y: -330f)).Node.Parent!.PopsIn(delay: 0.5f + 0.5f * i);
    }

    private static void AddGear(Node poster)
    {
        // Offsets below count from this group's centre, which is itself 150 off the poster's: the
        // flag's y of 185 is 335 on the poster.
        var stage = poster.Group("Gear", At.Center(Theme.PageWidth, 700f, y: 150f)).PopsIn(delay: 0.1f);
        stage.Picture(Theme.Glow, At.Center(820f, 820f), Palette.Snow.WithAlpha(0.2f));
        // The flag bobs in 1.5 seconds and the trophy in 1.3, so the pair drifts out of step.
        stage.Picture(Icons.Flag, At.Center(330f, 330f, x: 345f, y: 185f)).Node.Turned(-14f).Bobs(0f, 22f, seconds: 1.5f);
        stage.Picture(Icons.Trophy, At.Center(300f, 300f, x: -345f, y: 185f)).Node.Turned(14f).Bobs(0f, 22f, seconds: 1.3f);
        stage.Picture(Icons.Tyre, At.Center(250f, 250f, x: -345f, y: -205f)).Node.Spins(secondsPerTurn: 1.6f);
        stage.Picture(Icons.Nitro, At.Center(260f, 260f, x: 355f, y: -205f)).Node.Pulses(0.1f, seconds: 0.8f);
        stage.Picture(Icons.Helmet, At.Center(480f, 480f)).Node.Pulses();
        stage.Sparkles(At.Fill());
    }
}
