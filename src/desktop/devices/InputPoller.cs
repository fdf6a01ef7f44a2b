using Raylib_cs;
using Veldrun.Engine.Hosting;

namespace Veldrun.Desktop;

/// <summary>Turns Raylib's polled mouse, keyboard and window state into the engine's stamped events.</summary>
internal sealed unsafe class InputPoller(Host host)
{
    /// <summary>The type of the automation event that marks a mouse button as down.</summary>
    private const uint MouseButtonDownEvent = 6;

    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        .. Enum.GetValues<Key>()
            .Where(key => Enum.IsDefined(typeof(KeyboardKey), key.ToString()))
            .Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key)),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (OperatingSystem.IsMacOS() ? KeyboardKey.LeftSuper : KeyboardKey.LeftControl, Key.Control),
        (OperatingSystem.IsMacOS() ? KeyboardKey.RightSuper : KeyboardKey.RightControl, Key.Control),
    ];

    private readonly bool[] _heldKeys = new bool[Keys.Length];
    private Vector2? _position;
    private bool _held;
    private bool _wasEverFocused;

    public bool CloseRequested { get; private set; }

    public void Poll()
    {
        if (!_held)
            WatchForBriefClick();

        Raylib.PollInputEvents();
        CloseRequested |= Raylib.WindowShouldClose();
        var now = host.RealTime;
        ReadPointer(now);
        ReadKeys(now);
        ReadText(now);
    }

    /// <summary>Tells the game of focus and minimising. Its handlers run at once, so this is for between frames.</summary>
    public void ReportWindowState()
    {
        // Without a window manager nothing ever has the focus, and the game should not take that for losing it.
        _wasEverFocused |= Raylib.IsWindowFocused();
        host.SetFocus(Raylib.IsWindowFocused() || !_wasEverFocused);
        host.SetPaused(Raylib.IsWindowMinimized());
    }

    /// <summary>
    /// Raylib keeps only a button's latest state, so a tap that begins and ends between two polls would leave no trace. Marking
    /// the button as down beforehand makes its release show. A real press still shows, since Raylib also records it as a touch.
    /// </summary>
    private static void WatchForBriefClick()
    {
        var mark = new AutomationEvent { Type = MouseButtonDownEvent };
        mark.Params[0] = (int)MouseButton.Left;
        Raylib.PlayAutomationEvent(mark);
    }

    private void ReadPointer(double now)
    {
        var native = Raylib.GetMousePosition() * GameWindow.PixelScale;
        var position = new Vector2(native.X, host.ScreenInfo.Height - native.Y);
        if (native != _position)
            host.Send(new InputEvent(InputEventKind.PointerMoved, now, position));

        _position = native;
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (!_held && (released || Raylib.IsMouseButtonPressed(MouseButton.Left)))
        {
            host.Send(new InputEvent(InputEventKind.PointerDown, now, position));
            _held = true;
        }

        if (released)
        {
            host.Send(new InputEvent(InputEventKind.PointerUp, now, position));
            _held = false;
        }
    }

    private void ReadKeys(double now)
    {
        // Presses are queued, so even one that is already over is seen here, and let go of below.
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
        {
            for (var i = 0; i < Keys.Length; i++)
            {
                if ((int)Keys[i].Native == native)
                    SetKey(i, held: true, now);
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            if (_heldKeys[i] && !Raylib.IsKeyDown(Keys[i].Native))
                SetKey(i, held: false, now);
            else if (_heldKeys[i] && Raylib.IsKeyPressedRepeat(Keys[i].Native))
                SetKey(i, held: true, now);
        }
    }

    private void SetKey(int index, bool held, double now)
    {
        _heldKeys[index] = held;
        host.Send(new InputEvent(held ? InputEventKind.KeyDown : InputEventKind.KeyUp, now, Key: Keys[index].Key));
    }

    private void ReadText(double now)
    {
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (code <= char.MaxValue)
                host.Send(new InputEvent(InputEventKind.Text, now, Character: (char)code));
        }
    }
}
