namespace Veldrun.Content.Screens;

/// <summary>The makings of a dialog: a scrim that stops clicks, and a panel that pops in with its title on a banner.</summary>
public sealed class DialogFrame
{
    private const float BannerHeight = 132f;
    private const float MaxLandscapeHeight = 1560f;

    /// <param name="name">The root's name.</param>
    /// <param name="title">The banner's text.</param>
    /// <param name="height">The panel's height; the <see cref="Body"/> is 170 less, and 800 wide.</param>
    /// <param name="tone">The banner's colour, blue unless given.</param>
    public DialogFrame(string name, string title, float height, Tone? tone = null)
    {
        Root = Compose.Root(name);
        Scrim = Root.Blocker(Palette.Scrim);
        Panel = Root.Group("Seat", At.Center(920f, height))
            .InLandscape(At.Center(0f, 0f), Maths.Clamp(MaxLandscapeHeight / height, 1f, 1.45f))
            .Panel("Panel", Theme.Panel).PopsIn(from: 0.8f);
        Panel.Chequers(At.TopBand(56f, y: 22f, inset: 44f), rows: 2, Color.White.WithAlpha(0.07f));
        Title = Panel.Tag(title, tone ?? Tone.Blue, At.Top(620f, BannerHeight, y: -BannerHeight * 0.42f));
        Body = Panel.Group("Body", At.Fill(new Insets(60f, 110f, 60f, 60f)));
    }

    public Node Root { get; }

    public Image Scrim { get; }

    public Node Panel { get; }

    public Label Title { get; }

    public Node Body { get; }

    /// <summary>Adds the red button named "Close" over the panel's corner.</summary>
    public Button AddCloseButton() => Panel.IconButton("Close", Tone.Red, At.TopRight(112f, 120f, -22f, -40f), Icons.Close);
}
