namespace Veldrun.Content.Screens;

/// <summary>The close button that sits on the advertising banner's top edge, at the bottom right of the screen.</summary>
public static class ClosableBannerScreen
{
    /// <summary>The banner's height on a portrait screen, in interface units.</summary>
    private const float BannerHeight = 150f;

    private const int Order = UiScene.CurtainOrder - 30;

    public static Template<ClosableBanner> Template { get; } = new(() =>
    {
        var root = Compose.Canvas("ClosableBanner", Order);
        var content = root.Group("Content", At.BottomRight(96f, 104f, 18f, BannerHeight + 8f));
        var close = content.IconButton("CloseBanner", Tone.Red, At.Fill(), Icons.Close);
        return root.Add(new ClosableBanner { CloseButton = close, Content = content });
    });
}
