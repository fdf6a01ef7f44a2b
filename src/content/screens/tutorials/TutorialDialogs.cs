namespace Veldrun.Content.Screens;

/// <summary>The overlay and the tip. A new player sees both at once, so one keeps above the road and the other below the bike.</summary>
public static class TutorialDialogs
{
    private static readonly Template Finger = new(() =>
    {
        var pointer = Compose.Root("Finger", At.Center(0f, 0f));
        var ring = pointer.Picture(Icons.Circlet, At.Center(170f, 170f), Palette.Yellow);
        ring.Node.Idles(0.9f, phase =>
        {
            ring.Transform.LocalScale = new Vector3(0.4f + phase);
            ring.Alpha = 1f - phase * phase;
        });

        // It comes from above, because the controls it points at lie along the bottom of the window.
        pointer.Picture(Icons.Hand, At.Center(210f, 210f, 18f, 135f)).Node.Turned(160f).Bobs(14f, 44f);
        return pointer;
    });

    public static TutorialDialogView Overlay()
    {
        var root = Compose.Root("TutorialOverlay");
        var blackout = root.Blocker(Palette.Scrim).Node;

        // Titles bring their own sizes, chosen for a hand-held screen; a window at arm's length wants them larger.
        var banner = root.Group("Banner", At.Center(640f, 270f, 0f, 470f));
        banner.Transform.LocalScale = new Vector3(1.5f);
        var title = banner.Heading("", 84f).Rich().Wrapped();
        title.Node.PopsIn(from: 0.5f);

        return root.Add(new TutorialDialogView
        {
            Blackout = blackout,
            TutorialTitle = title,
            SwipeParent = root.Group("Swipe", At.Center(0f, 0f, 0f, 220f)),
            LeftSwipe = SwipeHints.Left,
            RightSwipe = SwipeHints.Right,
            BothSwipe = SwipeHints.Both,
            Pointer = Finger,
            CloseButton = root.IconButton("Close", Tone.Red, At.TopRight(110f, 110f, Theme.Margin, Theme.Margin), Icons.Close),
        });
    }

    public static TutorialTipDialogView Tip()
    {
        var root = Compose.Root("TutorialTip");
        return root.Add(new TutorialTipDialogView
        {
            TipParent = root.Group("Tip", At.Bottom(0f, 0f, 0f, 480f)),
            LeftTipPrefab = SwipeHints.Left,
            RightTipPrefab = SwipeHints.Right,
            BothTipPrefab = SwipeHints.Both,
        });
    }
}
