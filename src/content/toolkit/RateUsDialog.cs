/*
 * Builds the rating dialog whose template ToolkitAssets puts in the toolkit's rating settings.
 * Build lays out the frame, has Star make each star's button with its animation settings, has
 * Squash tie a press animation to the two other buttons, and hands the results to a RateUsView on
 * the canvas root. The chosen rating is not handled here: the clicks wired in this class just play
 * the press animations.
 */
namespace Veldrun.Content.Screens;

/// <summary>The toolkit's rating dialog: five stars that fill up to the one pressed, an OK button and a close button.</summary>
public static class RateUsDialog
{
    /// <summary>
    /// Drives the number of stars, the row's width and its centring together: 5 stars take 5 * 152
    /// = 760 units.
    /// </summary>
    public const int StarCount = 5;

    /// <summary>Over the menus, below the curtain and the video card.</summary>
    private const int Order = UiScene.CurtainOrder - 20;

    private const float StarSize = 140f;
    /// <summary>
    /// Measured from centre to centre, so neighbouring stars of 140 units stand 12 units apart.
    /// </summary>
    private const float StarGap = 152f;

    private static readonly ScaleAnimationSettings Fill = new() { Duration = 0.12f, Scale = new Vector3(1.25f), Ease = Ease.OutQuad };
    private static readonly ScaleAnimationSettings Last = new() { Duration = 0.18f, Scale = new Vector3(1.4f), Ease = Ease.OutBack };
    private static readonly ScaleAnimationSettings Empty = new() { Duration = 0.12f, Scale = Vector3.Zero, Ease = Ease.InQuad };

    public static Template<RateUsView> Template { get; } = new(Build);

    private static RateUsView Build()
    {
        var root = Compose.Canvas("RateUs", Order);
        var frame = new DialogFrame("Dialog", "Enjoying it?", 860f, Tone.Gold);
        root.Attach(frame.Root);

        frame.Body.Picture(Icons.Trophy, At.Top(190f, 190f, y: -10f)).Node.Pulses(0.05f, seconds: 1.6f);
        frame.Body.Paragraph("Tell us how the ride feels!\nTap a star to rate Veldrun.", 40f, At.TopBand(120f, y: 190f, inset: 10f), Palette.Snow);

        var row = frame.Body.Group("Stars", At.Top(StarGap * StarCount, StarSize, y: 340f));
        var stars = Enumerable.Range(0, StarCount).Select(i => Star(row, i)).ToArray();

        var ok = frame.Body.Button("RateOk", Tone.Green, At.Bottom(420f, 140f, y: 6f), "Rate");
        var close = frame.AddCloseButton();
        return root.Add(new RateUsView
        {
            OkButtonAnimation = Squash(ok),
            CloseButtonAnimation = Squash(close),
            StarViews = stars,
            ViewHolder = frame.Panel.Parent!.Transform,
        });
    }

    private static StarView Star(Node row, int index)
    {
        // Centres the row on x = 0: index 0 gives (0 - 2) * 152 = -304, index 2 gives 0 and index
        // 4 gives 304. Dividing by 2f rather than 2 keeps the half step that an even star count
        // would need.
        var x = (index - (StarCount - 1) / 2f) * StarGap;
        var button = row.Hotspot($"Star{index + 1}", At.Center(StarSize, StarSize, x: x));
        button.Face.Picture(Icons.StarSocket, At.Fill());
        // Covers the socket and is the part that the view scales, so at the zero scale of the
        // Empty settings the socket shows through.
        var filled = button.Face.Picture(Icons.Star, At.Fill());
        return button.Node.Add(new StarView
        {
            Button = button,
            FilledStar = filled.Transform,
            FillSettings = Fill,
            LastSettings = Last,
            EmptySettings = Empty,
        });
    }

    /// <summary>The dialog acts once the press has played, so the button is seen to take it.</summary>
    private static RateUsScaleAnimation Squash(Button button)
    {
        var squash = button.Node.Add(new RateUsScaleAnimation { Duration = 0.1f, Scale = 0.92f, Loops = 2 });
        button.Clicked += squash.Play;
        return squash;
    }
}
