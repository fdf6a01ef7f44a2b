namespace Veldrun.Content.Screens;

/// <summary>The balances and the settings button, in the top corners of the race tab and the garage.</summary>
public sealed class TopBar
{
    public TopBar(Node screen)
    {
        screen.Picture(Theme.ShadeFromTop, At.TopBand(230f));
        Root = screen.Group("TopBar", At.TopBand(150f)).SlidesIn(0f, 200f);
        Money = Root.Counter("Money", Icons.Coin, At.TopLeft(320f, 96f, Theme.Margin, 38f));
        Gold = Root.Counter("Gold", Icons.Gold, At.TopLeft(270f, 96f, Theme.Margin + 344f, 38f));
        Settings = Root.IconButton("Settings", Tone.Navy, At.TopRight(112f, 120f, Theme.Margin, 28f), Icons.Gear);
    }

    public Node Root { get; }

    public Label Money { get; }

    public Label Gold { get; }

    public Button Settings { get; }
}
