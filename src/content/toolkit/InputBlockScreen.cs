namespace Veldrun.Content.Screens;

/// <summary>Dims the game and swallows touches while the store answers a purchase.</summary>
public static class InputBlockScreen
{
    // Above every screen and dialog, so that nothing under it can be pressed.
    private const int Order = 950;

    public static Template Template { get; } = new(() =>
    {
        var root = Compose.Canvas("InputBlockLoading", Order);
        root.Blocker(Palette.Scrim);

        var panel = root.Panel("Panel", Theme.Panel, At.Center(620f, 560f)).PopsIn(from: 0.7f);
        panel.Picture(Icons.Gear, At.Top(220f, 220f, y: 70f)).Node.Spins(secondsPerTurn: 1.6f);
        panel.Heading("Please wait", 72f, At.Top(560f, 110f, y: 320f), Palette.Yellow);
        panel.Paragraph("Talking to the store…", 36f, At.Top(560f, 80f, y: 430f));
        root.Add(new InputBlockView());
        return root;
    });
}
