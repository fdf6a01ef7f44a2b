/*
 * Keeps one window through a static instance that the getter builds on demand. ShowPurchaseDialog
 * stores the product and callbacks and raises a flag. While the flag is up, DrawOverlay paints the
 * window and OnFrame tests the pointer against the same Layout rectangles, so the drawn buttons
 * and the pressed ones agree. A press on a button lowers the flag and calls back; a press
 * elsewhere does nothing.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The fake store's choice drawn as a plain developer window, with no template: buy or cancel. The fake store itself uses
/// its panel; this serves a build that has none.
/// </summary>
public sealed class MockPurchaseProviderGUI : Component, IOverlay
{
    private const float TitleHeight = 28f;
    private const float FontSize = 36f;
    private const float ButtonWidth = 180f;
    private const float ButtonHeight = 75f;
    private const float ButtonGap = 20f;
    private const float LabelHeight = 60f;
    private const float LabelGap = 40f;

    private static readonly Color WindowColor = new(0.16f, 0.17f, 0.2f, 0.96f);
    private static readonly Color TitleColor = new(0.1f, 0.1f, 0.12f, 1f);
    private static readonly Color ButtonColor = new(0.32f, 0.34f, 0.4f, 1f);

    private static MockPurchaseProviderGUI? instance;

    private Action<ProductData?>? onSuccess;
    private Action<ProductData?>? onFailure;
    private ProductData? currentProduct;
    private string productId = "";
    private bool showDialog;
    private Rect windowRect = new(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>
    /// A reset drops the static reference, so the next read of Instance builds a new window.
    /// </summary>
    static MockPurchaseProviderGUI() => ProcessState.OnReset(() => instance = null);

    public static MockPurchaseProviderGUI Instance
    {
        get
        {
            if (instance is { Node.IsAlive: true })
                return instance;

            var node = new Node(nameof(MockPurchaseProviderGUI));
            node.MakePersistent();
            return instance = node.Add(new MockPurchaseProviderGUI());
        }
    }

    public bool IsShowing => showDialog;

    /// <summary>
    /// One purchase at a time: a call while the window is open replaces the product and both
    /// callbacks, and the first pair gets no answer.
    /// </summary>
    public void ShowPurchaseDialog(ProductData product, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
        (productId, currentProduct, this.onSuccess, this.onFailure) = (product.ProductId, product, onSuccess, onFailure);
        showDialog = true;
    }

    public void DrawOverlay(OverlayGui gui)
    {
        if (!showDialog)
            return;

        var (buy, cancel, label) = Layout();
        gui.Fill(windowRect, WindowColor);
        gui.Fill(windowRect with { Height = TitleHeight }, TitleColor);
        gui.Text(windowRect with { Height = TitleHeight }, "Buy: " + productId, new OverlayText(20f, Color.White, Align: TextAlign.Center));
        gui.Text(label, "Do you want to buy product: " + productId, new OverlayText(FontSize, Color.White, Align: TextAlign.Center));
        DrawButton(gui, buy, "Buy");
        DrawButton(gui, cancel, "Cancel");
    }

    protected override void OnCreate()
    {
        // The window that already holds the field passes this test; only a different one that is
        // still alive makes this node destroy itself.
        if (instance is { Node.IsAlive: true } && instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Node.MakePersistent();
    }

    protected override void OnFrame(float dt)
    {
        if (!showDialog || !Input.PointerPressedThisFrame)
            return;

        // The pointer counts from the bottom left, the window from the top left.
        var pointer = new Vector2(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y);
        var (buy, cancel, _) = Layout();
        if (buy.Contains(pointer))
            Answer(onSuccess);
        else if (cancel.Contains(pointer))
            Answer(onFailure);
    }

    private static void DrawButton(OverlayGui gui, Rect rect, string caption)
    {
        gui.Fill(rect, ButtonColor);
        gui.Text(rect, caption, new OverlayText(FontSize, Color.White, Bold: true, Align: TextAlign.Center));
    }

    /// <summary>Half the screen's height down, a label, then the two buttons side by side in the middle.</summary>
    private (Rect Buy, Rect Cancel, Rect Label) Layout()
    {
        // Measured again on each call, so the window follows a change of screen size. DrawOverlay
        // has to call Layout before it uses windowRect.
        windowRect = new Rect(0f, 0f, Screen.Width, Screen.Height);
        var column = new OverlayColumn(windowRect with { Y = windowRect.Y + TitleHeight });
        column.Space(Screen.Height / 2 - 100);
        var label = column.Row(LabelHeight);
        column.Space(LabelGap);
        var row = column.Row(ButtonHeight);
        // 380 is both buttons and the gap, 180 + 20 + 180, and has to change along with those
        // constants. With a row starting at 0 on a screen 1920 wide, left is (1920 - 380) * 0.5 =
        // 770 and Cancel starts at 770 + 180 + 20 = 970.
        var left = row.X + (Screen.Width - 380) * 0.5f;
        var buy = new Rect(left, row.Y, ButtonWidth, ButtonHeight);
        return (buy, buy with { X = left + ButtonWidth + ButtonGap }, label);
    }

    private void Answer(Action<ProductData?>? callback)
    {
        // Lowered before the callback, so a callback that opens the dialog again does not have it
        // closed by this answer.
        showDialog = false;
        callback?.Invoke(currentProduct);
    }
}
