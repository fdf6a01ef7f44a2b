namespace Veldrun.Content.Screens;

/// <summary>The test store's purchase panel: which product, buy or close. Nothing is charged.</summary>
public static class MockPurchaseScreen
{
    // Over the input blocker that the purchase raises, or its scrim would hide the panel.
    private const int Order = 960;

    public static Template<MockPurchaseView> Template { get; } = new(() =>
    {
        var root = Compose.Canvas("MockPurchase", Order);
        var frame = new DialogFrame("Frame", "Test store", 820f, Tone.Violet);
        root.Attach(frame.Root);

        frame.Body.Picture(Theme.Glow, At.Top(340f, 340f, y: -40f), Palette.Cyan.WithAlpha(0.3f));
        frame.Body.Picture(Icons.Cart, At.Top(230f, 230f, y: 10f)).Node.Pulses(0.05f, seconds: 1.6f);
        var title = frame.Body.Heading("", 56f, At.TopBand(90f, y: 270f, inset: 10f), Palette.Yellow);
        frame.Body.Paragraph("A made-up purchase.\nNothing is charged.", 38f, At.TopBand(120f, y: 370f, inset: 10f), Palette.Snow);
        var buy = frame.Body.Button("Buy", Tone.Green, At.Bottom(460f, 150f, y: 6f), "Buy", Icons.Check);

        return root.Add(new MockPurchaseView { BuyButton = buy, CloseButton = frame.AddCloseButton(), TitleText = title });
    });
}
