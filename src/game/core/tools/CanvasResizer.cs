namespace Core.Tools;

/// <summary>Gives a canvas more height on screens taller than 9:16. Its scale stays the canvas's own business.</summary>
public sealed class CanvasResizer : Component
{
    public const float BaseCanvasWidth = 1080f;
    public const float BaseCanvasHeight = 1920f;
    public const float BaseScreenRatio = BaseCanvasHeight / BaseCanvasWidth;

    protected override void OnCreate() => SetupCanvas();

    // Unlike a phone's screen, a window changes shape.
    protected override void OnFrame(float dt) => SetupCanvas();

    private void SetupCanvas()
    {
        var ratio = (float)Screen.Height / Math.Max(Screen.Width, 1) / BaseScreenRatio;
        Node.Require<Canvas>().ReferenceResolution = new Vector2(BaseCanvasWidth, BaseCanvasHeight * MathF.Max(ratio, 1f));
    }
}
