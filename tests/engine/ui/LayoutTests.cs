/*
 * Checks where the layout puts nodes, by building small trees under the root, running a frame
 * where a layout component or window size has to take effect, and comparing sizes and positions
 * with sums done by hand. Local positions are measured from the parent's middle with y upwards, as
 * the expected values show.
 */
namespace Veldrun.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The scales match the smaller of width / 1080 and height / 1920. At 1280 by 720 that is
    /// 0.375, so the margin of 40 becomes 15 pixels and the side of 100 becomes 37.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1280, 720, 0.375f)]
    [InlineData(540, 1400, 0.5f)]
    public void ACornerKeepsItsMarginAndShapeInAnyWindow(int width, int height, float scale)
    {
        var corner = Root.AddRect("Page").Attach(new Node("Corner", new RectTransform
        {
            AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, AnchoredPosition = new(-40f, -40f),
        }));

        Host.Resize(width, height);
        Host.Frame();

        var drawn = corner.RectTransform.ScreenRect;
        Assert.True(Vector2.Distance(new Vector2(width, height) - new Vector2(40f * scale), drawn.Max) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(100f * scale), drawn.Size) < 0.01f);
    }

    /// <summary>
    /// The child hangs on the parent's upper right corner, which moves from 100 to 200 on each
    /// axis. The offset of 5 written through the local position must be stored against that anchor,
    /// giving 205 rather than 105.
    /// </summary>
    [Fact]
    public void MovingByLocalPositionIsKeptWhenTheParentGrows()
    {
        var parent = Box(Root, 200f, 200f).RectTransform;
        var child = parent.Node.Attach(new Node("Child", new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One }))
            .RectTransform;

        child.LocalPosition += new Vector3(5f, 0f, 0f);
        parent.SizeDelta = new Vector2(400f);

        Assert.Equal((new Vector2(5f, 0f), new Vector3(205f, 200f, 0f)), (child.AnchoredPosition, child.LocalPosition));
    }

    /// <summary>
    /// Padding takes 20 and the one gap between active children 20, leaving 600 to share as 1 to 2.
    /// The first item spans -310 to -110 and the second -90 to 310, so their middles are -210 and
    /// 110.
    /// </summary>
    [Fact]
    public void ARowSharesItsWidthByWeightAmongItsActiveChildren()
    {
        var row = Box(Root, 640f, 100f).Add(new StackLayout { Expand = true, Spacing = 20f, Padding = 10f }).Node;
        Node[] items = [Box(row, 1f, 1f), Box(row, 1f, 1f), Box(row, 1f, 1f)];
        items[1].Active = false;
        items[2].Add(new LayoutElement { Weight = 2f });

        Host.Frame();

        Assert.Equal((200f, -210f), (items[0].RectTransform.Size.X, items[0].Transform.LocalPosition.X));
        Assert.Equal((400f, 110f), (items[2].RectTransform.Size.X, items[2].Transform.LocalPosition.X));
    }

    /// <summary>
    /// The column's top is at 200, so the items of 100 and 50 have their middles at 150 and 75. In
    /// the grid the third item wraps to the left of the second row.
    /// </summary>
    [Fact]
    public void ColumnsAndGridsRunFromTheTop()
    {
        var column = Box(Root, 100f, 400f).Add(new StackLayout { Vertical = true, Alignment = new(0.5f, 1f) }).Node;
        var grid = Box(Root, 200f, 200f).Add(new GridLayout { Columns = 2, CellSize = new(100f) }).Node;
        Node[] items = [Box(column, 10f, 100f), Box(column, 10f, 50f), Box(grid, 1f, 1f), Box(grid, 1f, 1f), Box(grid, 1f, 1f)];

        Host.Frame();

        Assert.Equal([new(0f, 150f), new(0f, 75f), new(-50f, 50f), new(50f, 50f), new Vector2(-50f, -50f)],
            items.Select(item => item.Transform.LocalPosition.AsVector2()));
    }
}
