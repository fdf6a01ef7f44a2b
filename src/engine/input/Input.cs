namespace Veldrun.Engine;

/// <summary>The pointer and the keyboard. The host queues events, and each frame begins by handing them out in order.</summary>
public static class Input
{
    private static readonly List<InputEvent> Queue = [];
    private static readonly HashSet<Key> HeldKeys = new(new KeyComparer());

    static Input() => ProcessState.OnReset(() =>
    {
        Queue.Clear();
        HeldKeys.Clear();
        (Event, AfterUpdate, BeforeEvents) = (null, null, null);
        (PointerPosition, PointerHeld, PointerPressedThisFrame, Now) = (default, false, false, 0.0);
    });

    /// <summary>Every event that changed something, after the state here has taken it in.</summary>
    public static event Action<InputEvent>? Event;

    /// <summary>Once a frame, after that frame's events.</summary>
    public static event Action? AfterUpdate;

    internal static event Action? BeforeEvents;

    /// <summary>Pixels from the bottom left; outside the window during a drag that left it.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>True even for a click that began and ended within the frame.</summary>
    public static bool PointerPressedThisFrame { get; private set; }

    /// <summary>The real time of this frame's input update, on the clock that stamps events.</summary>
    public static double Now { get; private set; }

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    internal static void Enqueue(InputEvent input)
    {
        // Two moves with one stamp would read as infinitely fast, or as no time at all; only the last counts.
        if (input.Kind == InputEventKind.PointerMoved && Queue is [.., { Kind: InputEventKind.PointerMoved } last] && last.Time == input.Time)
            Queue[^1] = input;
        else
            Queue.Add(input);
    }

    /// <summary>For when focus is lost, since the releases will then go to another window.</summary>
    internal static void ReleaseAll()
    {
        Enqueue(new InputEvent(InputEventKind.PointerUp, Time.RealNow));
        foreach (var key in Enum.GetValues<Key>())
            Enqueue(new InputEvent(InputEventKind.KeyUp, Time.RealNow, Key: key));
    }

    internal static void Dispatch()
    {
        Now = Time.RealNow;
        PointerPressedThisFrame = false;
        Guard.Raise(BeforeEvents);
        for (var i = 0; i < Queue.Count; i++)
        {
            if (!TakeIn(Queue[i]))
                continue;

            var input = Queue[i] with { Position = PointerPosition };
            Guard.Run(UiPointer.Handle, input);
            Guard.Raise(Event, input);
        }

        Queue.Clear();
        Guard.Raise(AfterUpdate);
    }

    private static bool TakeIn(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerMoved when input.Position != PointerPosition:
                PointerPosition = input.Position;
                return true;
            case InputEventKind.PointerDown when !PointerHeld:
                PointerHeld = PointerPressedThisFrame = true;
                return true;
            case InputEventKind.PointerUp when PointerHeld:
                PointerHeld = false;
                return true;
            case InputEventKind.KeyDown:
                HeldKeys.Add(input.Key);
                return true;
            case InputEventKind.KeyUp:
                return HeldKeys.Remove(input.Key);
            default:
                return input.Kind == InputEventKind.Text;
        }
    }

    // An enum's default comparer is made by reflection at its first use, so its code was compiled then: at a race's first key.
    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public bool Equals(Key x, Key y) => x == y;

        public int GetHashCode(Key key) => (int)key;
    }
}
