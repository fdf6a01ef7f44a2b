/*
 * Gives interface tests a headless host and a root canvas, helpers that build nodes under it, and
 * a probe for the colour drawn at a pixel. The host is made by a property initialiser, which runs
 * before the constructor builds the canvas. A test that leaves errors on the host fails when it is
 * disposed.
 */
namespace Veldrun.Engine.Tests;

/// <summary>A canvas in a 540 × 960 window, so that one interface unit is half a pixel.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Root = NewCanvas(0);

    protected HeadlessHost Host { get; } = new();

    protected Node Root { get; }

    public void Dispose()
    {
        var errors = Host.Errors;
        Host.Dispose();
        GC.SuppressFinalize(this);
        // Asserted last, so that the host is closed even when this fails.
        Assert.Empty(errors);
    }

    protected static Node NewCanvas(int order) =>
        new Template(() => new Node("Canvas", new RectTransform()).Add(new Canvas { SortingOrder = order }).Node).Instantiate();

    protected static Node Box(Node parent, float width, float height, float x = 0f, float y = 0f) =>
        parent.Attach(new Node("Box", new RectTransform { SizeDelta = new(width, height), AnchoredPosition = new(x, y) }));

    protected static Node Solid(Node node, Color? color = null) =>
        node.Add(new Image { HitTarget = true, Color = color ?? Color.White }).Node;

    /// <summary>The colour of the last triangle drawn over a pixel, if any.</summary>
    protected static Color32? DrawnAt(float x, float y)
    {
        // The sign tells on which side of the line from a to b the pixel lies; zero is on the
        // line.
        float Side(UiVertex a, UiVertex b) =>
            (b.Position.X - a.Position.X) * (y - a.Position.Y) - (b.Position.Y - a.Position.Y) * (x - a.Position.X);
        // Three equal signs add up to 3 or -3, so either winding counts as a hit, while a pixel
        // exactly on an edge reaches 2 at most and is missed.
        return Canvases.Draw().Vertices.ToArray().Chunk(3)
            .LastOrDefault(t =>
                Math.Abs(Math.Sign(Side(t[0], t[1])) + Math.Sign(Side(t[1], t[2])) + Math.Sign(Side(t[2], t[0]))) == 3)?[0].Color;
    }
}
