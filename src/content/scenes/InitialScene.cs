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
        canvas.Blocker(Palette.Night);
        canvas.Heading("Veldrun", 200f, At.Center(1000f, 260f), Palette.Yellow);
        canvas.Blocker(Palette.Ink).Node.Add(new InitialSceneFadeOverlay());
    }
}
