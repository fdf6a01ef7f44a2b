namespace Veldrun.Content.Screens;

/// <summary>The balances and the settings button, in the top corners of the race tab and the garage.</summary>
public sealed class TopBar
{
    public TopBar(Node screen)
    {
        screen.Picture(Theme.ShadeFromTop, At.TopBand(230f));
        var bar = screen.Group("TopBar").SlidesIn(0f, 240f);

        var balances = bar.Group("Balances", At.TopLeft(600f, 96f, Theme.Margin, 38f)).InLandscape(At.TopLeft(0f, 0f, 40f, 50f));
        Money = balances.Counter("Money", Icons.Coin, At.Left(320f, 96f));
        Gold = balances.Counter("Gold", Icons.Gold, At.Right(256f, 96f));

        Corner = bar.Group("Corner", At.TopRight(112f, 120f, Theme.Margin, 28f)).InLandscape(At.TopRight(0f, 0f, 40f, 36f));
        Settings = Corner.IconButton("Settings", Tone.Navy, At.Fill(), Icons.Gear);
    }

    /// <summary>The rectangle of the settings button, for what stands beside it.</summary>
    public Node Corner { get; }

    public Label Money { get; }

    public Label Gold { get; }

    public Button Settings { get; }
}
