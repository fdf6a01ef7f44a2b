/*
 * Sends pointer and keyboard input through the headless host and checks which control is hit,
 * clicked, dragged, edited or selected. Most tests pair the input with a frame, because the state
 * is read only once the interface has handled it. CountingButton supplies a button whose clicks
 * add to a shared counter, and DrawnAt lets several tests compare what is hit with what is seen.
 */
namespace Veldrun.Engine.Tests;

public sealed class PointerTests : UiTest
{
    /// <summary>
    /// Boxes placed without an offset are centred on this point of the window.
    /// </summary>
    private static readonly Vector2 Middle = new(270f, 480f);

    private int _clicks;

    [Fact]
    public void SortingOverrideLiftsAControlForDrawingAndHitsUntilItIsRemoved()
    {
        var button = CountingButton(Root);
        // The canvas of order 100 covers the button, so the first click is not counted and the
        // drawn pixel is black.
        Solid(NewCanvas(100).AddRect("Blackout"), Color.Black);
        Host.Click(button);
        Assert.Equal((0, 0), (_clicks, (int)DrawnAt(280f, 483f)!.Value.R));

        var lift = button.Node.Add(new Canvas { OverrideSorting = true, SortingOrder = 1000 });
        Host.Click(button);
        Assert.Equal((1, 255), (_clicks, (int)DrawnAt(280f, 483f)!.Value.R));

        // Removing the override drops the button back under the blackout, not merely out of its
        // own canvas.
        lift.Destroy();
        Host.Frame();
        Assert.False(button.IsReachable());
    }

    /// <summary>
    /// Alpha 0 hides the button but leaves it clickable, a group that is not interactable still
    /// takes the hit without a click, and one that does not block lets the hit through. The
    /// button's own sorting canvas does not free it from its group.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true, true, true)]
    [InlineData(1f, false, true, true, false)]
    [InlineData(1f, true, false, false, false)]
    public void GroupSettingsAreIndependentAndReachThroughAnOverride(
        float alpha, bool interactable, bool blocks, bool hit, bool clicked)
    {
        var group = Root.AddRect("Group").Add(new CanvasGroup { Alpha = alpha, Interactable = interactable, BlocksHits = blocks });
        var button = CountingButton(group.Node);
        button.Node.Add(new Canvas { OverrideSorting = true, SortingOrder = 5 });

        Host.Click(button);

        Assert.Equal(
            (hit, clicked, alpha > 0f), (Canvases.HitTest(Middle) == button.Node, _clicks == 1, DrawnAt(280f, 483f) is not null));
    }

    [Fact]
    public void AClickBubblesFromAChildAndNeedsBothEndsOnTheButton()
    {
        var button = CountingButton(Root);
        // The child sits 300 aside, beyond the button's half width of 100, so only bubbling
        // through the parent can bring this click to the button.
        Host.Click(Solid(Box(button.Node, 40f, 40f, x: 300f)));
        Assert.Equal(1, _clicks);

        Host.Pointer.Press(Middle);
        Host.Frame();
        Assert.True(button.IsPressed);
        // Neither a press inside released outside nor the reverse is a click. Both happen before
        // the next frame, so queued input must be handled in order, each event at the position it
        // had then.
        Host.Pointer.MoveTo(Vector2.One);
        Host.Pointer.Release();
        Host.Pointer.Press();
        Host.Pointer.MoveTo(Middle);
        Host.Pointer.Release();
        Host.Frame();
        Assert.Equal((1, false), (_clicks, button.IsPressed));
    }

    [Fact]
    public void HitsFollowRotationAndAreCutByMasksAndFlatScales()
    {
        var mask = Box(Root, 400f, 400f).Add(new RectMask());
        var bar = Solid(Box(mask.Node, 800f, 40f));
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // Turned upright, the bar is narrow and tall. The first point lies on it within the mask,
        // the second only where it lay before turning, and the third on the bar but above the
        // mask's top.
        Assert.Equal(bar, Canvases.HitTest(new(272f, 570f)));
        Assert.Null(Canvases.HitTest(new(330f, 480f)));
        Assert.Null(Canvases.HitTest(new(272f, 600f)));
        Assert.Equal((true, false), (DrawnAt(272f, 570f) is not null, DrawnAt(272f, 600f) is not null));

        // A zero scale leaves the bar no area, and its transform cannot be inverted to map a point
        // back.
        bar.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Assert.Null(Canvases.HitTest(Middle));
    }

    /// <summary>
    /// The track covers 170 to 370 in the window, so a press at 220 is a quarter of the way: 2.5 of
    /// 10, and a fill 100 wide out of 400. Far outside the track the drag still counts, held to the
    /// maximum.
    /// </summary>
    [Fact]
    public void ASliderFollowsADragBeyondItsEnds()
    {
        var track = Solid(Box(Root, 400f, 60f));
        var slider = track.Add(new Slider { MaxValue = 10f, Fill = track.AddRect("Fill").RectTransform });

        Host.Pointer.Press(new(220f, 480f));
        Host.Frame();
        Assert.Equal(2.5f, slider.Value, 3);
        Assert.Equal(100f, slider.Fill!.Size.X, 2);

        Host.Pointer.MoveTo(new(900f, 20f));
        Host.Frame();
        Assert.Equal(10f, slider.Value);
    }

    /// <summary>
    /// Typing replaces "Old" and the filter leaves "ad". With the caret before d, the paste passes
    /// b, x, y and z, but the limit of 5 has room for three, giving "abxyd"; Backspace then removes
    /// the y. The q arrives after editing has ended and changes nothing.
    /// </summary>
    [Fact]
    public void ATextFieldFiltersWhatIsTypedOrPastedAndEndsOnAPressElsewhere()
    {
        var node = Solid(Box(Root, 600f, 80f));
        var field = node.Add(
            new TextField { Label = node.AddRect("Text").Add(new Label()), CharacterLimit = 5, Validator = char.IsAsciiLetter });
        List<string> ended = [];
        field.EditEnded += ended.Add;
        field.Text = "Old";

        Host.Click(field);
        Host.Keyboard.Type("a1 d");
        Host.Keyboard.Tap(Key.Left);
        Host.Clipboard = "<b>\nxyz";
        Host.Keyboard.Press(Key.Control);
        Host.Keyboard.Tap(Key.V);
        Host.Keyboard.Release(Key.Control);
        Host.Keyboard.Tap(Key.Backspace);
        Host.Pointer.Click(Vector2.One);
        Host.Keyboard.Type("q");
        Host.Frame();

        Assert.Equal(["abxd"], ended);
        Assert.Equal("abxd", field.Label.Text);
    }

    /// <summary>
    /// Selection changes by click and by code must send the same events, which the probe writes
    /// into the same list as the names read by Selected, so their order is checked too. Item and
    /// button lie apart, so a click on one never lands on the other.
    /// </summary>
    [Fact]
    public void TheGameMovesTheSelectionAsAPressDoesAndAStandingFirstSelectedKeepsIt()
    {
        List<string> heard = [];
        var item = Solid(Box(Root, 100f, 100f, x: -200f)).Add(new SelectionProbe(heard)).Node;
        var button = CountingButton(Root).Node;
        button.Name = "Button";
        string Selected() => UiPointer.Selected?.Name ?? "none";

        Host.Click(item.Get<Image>()!);
        UiPointer.SetSelected(button);
        heard.Add(Selected());
        // From here a press on nothing falls back to the button instead of clearing the selection,
        // as long as the button is active.
        UiPointer.FirstSelected = button;
        Host.Pointer.Click(Vector2.One);
        Host.Frame();
        heard.Add(Selected());
        Host.Click(item.Get<Image>()!);
        Host.Pointer.Click(Vector2.One);
        Host.Frame();
        heard.Add(Selected());

        button.Active = false;
        Host.Pointer.Click(Vector2.One);
        Host.Frame();
        heard.Add(Selected());
        UiPointer.SetSelected(button);
        // Destroying the selected node must clear the selection, or Selected would still report
        // its name.
        button.Destroy();
        Host.Frame();
        heard.Add(Selected());

        Assert.Equal(["select", "deselect", "Button", "Button", "select", "deselect", "Button", "none", "none"], heard);
    }

    private Button CountingButton(Node parent)
    {
        var button = Solid(Box(parent, 200f, 100f)).Add(new Button());
        button.Clicked += () => _clicks++;
        return button;
    }

    /// <summary>Notes when the selection comes and goes.</summary>
    private sealed class SelectionProbe(List<string> heard) : Component, ISelectHandler
    {
        public void OnSelect() => heard.Add("select");

        public void OnDeselect() => heard.Add("deselect");
    }
}
