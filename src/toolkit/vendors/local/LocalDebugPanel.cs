/*
 * Builds the developer panel as a new node tree on each Show, with a tab row and a list that
 * starts hidden. Build hands out row numbers from the top, AddRow turns a number into a position,
 * and AddOption puts a button or a text field on the row. Since the old tree is destroyed first,
 * the list is folded again after each Show.
 */
namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>A small tab at the left edge of the window, which unfolds into the list of options.</summary>
public sealed class LocalDebugPanel : IDebugOptionsPanel
{
    private const int SortingOrder = 32760;
    private const float Width = 460f;
    private const float RowHeight = 56f;
    private const float TextSize = 28f;
    private const float Top = 420f;

    private static readonly Color Shade = Color.Hex(0x000000, 0.8f);
    private static readonly Color ButtonColor = Color.Hex(0x2D4FA0);
    private static readonly Color FieldColor = Color.Hex(0x404040);

    private Node? _panel;

    public void Show(IReadOnlyList<DebugOption> options)
    {
        _panel?.Destroy();
        _panel = new Template(() => Build(options)).Instantiate();
        _panel.MakePersistent();
    }

    private static Node Build(IReadOnlyList<DebugOption> options)
    {
        var root = new Node("DebugPanel", new RectTransform());
        root.Add(new Canvas { SortingOrder = SortingOrder });

        var list = root.AddRect("Options");
        list.Active = false;
        // AddRow returns the label, which sits on a child node, so its parent is the row that
        // carries the image and takes the clicks.
        var tab = AddRow(root, "Debug", row: 0, Shade, width: Width / 3f).Node.Parent!;
        tab.Add(new Button()).Clicked += () => list.Active = !list.Active;

        // Row 0 is the tab. Headers and options share this counter: two categories of two options
        // each fill rows 1 to 6, with headers at 1 and 4.
        var row = 1;
        foreach (var category in options.GroupBy(option => option.Category))
        {
            AddRow(list, category.Key, row++, Shade);
            foreach (var option in category)
                AddOption(list, option, row++);
        }

        return root;
    }

    private static void AddOption(Node list, DebugOption option, int row)
    {
        var label = AddRow(list, option.Name, row, option is DebugText ? FieldColor : ButtonColor);
        var node = label.Node.Parent!;
        if (option is DebugButton button)
        {
            node.Add(new Button()).Clicked += button.Press;
        }
        else if (option is DebugText text)
        {
            var field = node.Add(new TextField { Label = label });
            // Set without notifying, so that filling the field does not count as an edit. The text
            // is read only here, so a later change of the value shows at the next Show.
            field.SetTextWithoutNotify(text.Read());
            field.ValueChanged += text.Write;
        }
    }

    private static Label AddRow(Node parent, string name, int row, Color color, float width = Width)
    {
        var rect = new RectTransform { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY };
        // Offsets count from the top left corner, and down is negative. Row 1 spans -476 to -530
        // and row 2 starts at -532, which leaves a gap of 2.
        var top = -Top - row * RowHeight;
        rect.SetOffsets(new Vector2(0f, top - RowHeight + 2f), new Vector2(width, top));

        var node = parent.Attach(new Node(name, rect));
        node.Add(new Image { Color = color, HitTarget = true });
        return node.AddRect("Text").Add(new Label { Text = name, Size = TextSize, Align = TextAlign.Center });
    }
}
