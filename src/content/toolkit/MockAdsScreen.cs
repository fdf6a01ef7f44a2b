namespace Veldrun.Content.Screens;

/// <summary>The test advertisement network's three panels: a full-screen card, a video card with its reward, and a banner.</summary>
public static class MockAdsScreen
{
    // Above every screen, as a real advertisement would be.
    private const int Order = 970;

    private static readonly At CardButton = At.Bottom(460f, 150f, y: 6f);

    public static Template<MockAdsView> Template { get; } = new(() =>
    {
        var root = Compose.Canvas("MockAds", Order);
        var interstitial = Card(root, "Interstitial", "Test advert", Icons.Monitor, "A made-up advertisement.\nClose it to go on.", 700f);
        var rewarded = Card(root, "Rewarded", "Test video", Icons.Video, "A made-up video.\nTake the reward, or close it for none.", 860f);

        var banner = root.Group("Banner", At.BottomBand(150f));
        banner.Picture(Theme.Panel, At.Fill(new Insets(20f, 0f, 20f, 10f)));
        banner.Heading("Test banner", 48f, At.Fill(new Insets(60f, 20f, 60f, 30f)), Palette.Snow);

        return root.Add(new MockAdsView
        {
            InterstitialView = interstitial.Root,
            RewardedView = rewarded.Root,
            BannerView = banner,
            CloseInterstitialButton = interstitial.AddCloseButton(),
            CloseRewardedButton = rewarded.AddCloseButton(),
            GetRewardButton = rewarded.Body.Button("Reward", Tone.Green, CardButton, "Get reward", Icons.Gold),
        });
    });

    /// <param name="height">Less for a card that has no button under its text.</param>
    private static DialogFrame Card(Node root, string name, string title, Sprite icon, string message, float height)
    {
        var frame = new DialogFrame(name, title, height, Tone.Gold);
        root.Attach(frame.Root);
        frame.Body.Picture(Theme.Glow, At.Top(380f, 380f, y: -40f), Palette.Cyan.WithAlpha(0.3f));
        frame.Body.Picture(icon, At.Top(260f, 260f, y: 16f)).Node.Pulses(0.05f, seconds: 1.6f);
        frame.Body.Paragraph(message, 40f, At.TopBand(190f, y: 310f, inset: 10f), Palette.Snow);
        return frame;
    }
}
