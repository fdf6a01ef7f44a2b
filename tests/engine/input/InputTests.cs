/*
 * Feeds pointer and focus events to a headless host and checks which phases an action reports.
 * Events are queued between frames and turned into reports when a frame runs, and Listen gathers
 * all three phases in one list in the order they come.
 */
namespace Veldrun.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<InputContext> _reports = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AClickWithinOneFrameAndALossOfFocusBothEndThePress()
    {
        Listen(new InputAction("Press", InputActionType.Button, "<Touchscreen>/primaryTouch/press", "<Mouse>/press"));
        // Pressed and released before any frame runs, yet all three phases must still be reported.
        _host.Pointer.Click();
        _host.Frame();
        _host.Pointer.Press();
        _host.Frame();
        // The button is still held here, so the loss of focus alone has to cancel the press.
        _host.SetFocus(false);
        _host.Frame();

        InputPhase[] press = [InputPhase.Started, InputPhase.Performed, InputPhase.Canceled];
        Assert.Equal([.. press, .. press], _reports.Select(report => report.Phase));
    }

    [Fact]
    public void APositionIsReportedOncePerChangeAndStamp()
    {
        Listen(new InputAction("Position", InputActionType.Value, "<Mouse>/position"));
        _host.Pointer.MoveTo(new Vector2(10f, 10f));
        _host.Pointer.MoveTo(new Vector2(-20f, 10f));
        _host.Frame(0.5f);
        // The press repeats the position already reported, so it must add no second report.
        _host.Pointer.Press(new Vector2(-20f, 10f));
        _host.Frames(3);

        var report = Assert.Single(_reports, report => report.Phase == InputPhase.Performed);
        Assert.Equal((0.5, new Vector2(-20f, 10f)), (report.Time, report.Vector));
    }

    private void Listen(InputAction action)
    {
        action.Started += _reports.Add;
        action.Performed += _reports.Add;
        action.Canceled += _reports.Add;
        action.Enable();
    }
}
