namespace Veldrun.Content;

/// <summary>The title picture with the loading bar, shown while the game boots.</summary>
public static class InitialScene
{
    private const int TitleOrder = 50;

    public static SceneRecipe Recipe { get; } = new(SceneNames.Initial, Build);

    private static void Build(Scene scene)
    {
        scene.Add("Core").Add(new CoreBootstrap());

        var canvas = scene.Add(Compose.Canvas("Title", TitleOrder));
        canvas.Add(new CanvasResizer());
        TitlePicture.AddTo(canvas);
        AddLoadingBar(canvas);
        canvas.Blocker(Palette.Ink).Node.Add(new InitialSceneFadeOverlay());
    }

    private static void AddLoadingBar(Node canvas)
    {
        var loading = canvas.Group("Loading", At.Bottom(820f, 130f, 0f, 90f));
        loading.Heading("Loading", 44f, At.TopLeft(400f, 60f, 14f), align: TextAlign.Left);
        loading.Add(new TamoToolKitLoadingSimulator
        {
            ProgressSlider = loading.Bar("Bar", Tone.Gold, At.BottomBand(58f)),
            PercentLabel = loading.Text("0%", 44f, Theme.Digits, At.TopRight(200f, 60f, 6f), align: TextAlign.Right),

            // The picture stays up for a moment after the toolkit is ready, and a full bar says why.
            HideOnComplete = false,
        });
    }
}
