namespace Veldrun.Content.Screens;

/// <summary>The overlay and the tip. A new player sees both at once, so the title keeps above the rider and the tip below.</summary>
public static class TutorialDialogs
{
    public static TutorialDialogView Overlay()
    {
        var root = Compose.Root("TutorialOverlay");
        var blackout = root.Blocker(Palette.Scrim.WithAlpha(0.66f)).Node;

        // Titles bring their own sizes, chosen for a hand-held screen; a window at arm's length wants them larger.
        // Held from the top, as the race HUD is, in the band under a trick's name and points.
        var banner = root.Group("Banner", At.Top(680f, 130f, y: HudBands.Cue - 65f));
        banner.Transform.LocalScale = new Vector3(1.5f);
        var plate = banner.Picture(Theme.Plate, At.Center(0f, 140f));
        var title = banner.Heading("", 84f).Rich().Wrapped();
        title.Node.PopsIn(from: 0.5f);

        // The title stands where the race HUD shouts a takedown, which gives way to it while a lesson asks something.
        plate.Node.Add(new PlateBehindText { Label = title, Plate = plate, MinWidth = 470f, Padding = 40f });

        return root.Add(new TutorialDialogView
        {
            Blackout = blackout,
            TutorialTitle = title,
            SwipeParent = root.Group("Swipe", At.Center(0f, 0f, 0f, -170f)),
            LeftSwipe = SwipeHints.Left,
            RightSwipe = SwipeHints.Right,
            BothSwipe = SwipeHints.Both,
            Pointer = Finger.Template,
            CloseButton = root.IconButton("Close", Tone.Red, At.TopRight(110f, 110f, Theme.Margin, Theme.Margin), Icons.Close),
        });
    }

    public static TutorialTipDialogView Tip()
    {
        var root = Compose.Root("TutorialTip");
        return root.Add(new TutorialTipDialogView
        {
            TipParent = root.Group("Tip", At.Bottom(0f, 0f, 0f, 520f)),
            LeftTipPrefab = SwipeHints.Left,
            RightTipPrefab = SwipeHints.Right,
            BothTipPrefab = SwipeHints.Both,
        });
    }
}
