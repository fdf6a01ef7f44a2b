/*
 * Builds an action map from pointer position, pointer press and a keyboard axis, and passes their
 * events on to registered receivers. Registering hooks a receiver's handlers to the started,
 * performed and canceled phases of the actions; removing unhooks the same handlers. The map is
 * exposed so that its user can enable and disable it, and disposing this object disposes the map.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Hears every phase of the actions with which a vehicle is driven.</summary>
public interface IVehicleActions
{
    void OnTouchPosition(InputContext context);

    void OnTouchPress(InputContext context);

    void OnKeyboardSteer(InputContext context);
}

/// <summary>The "Vehicle" action map and its bindings, in the schemes "Touch" and "KeyboardMouse".</summary>
public sealed class SplineVehicleInputActions : IDisposable
{
    public const string TouchScheme = "Touch";
    public const string KeyboardMouseScheme = "KeyboardMouse";

    private readonly List<IVehicleActions> _receivers = [];

    /// <summary>
    /// Property initialisers run before the constructor body, so the three actions already exist
    /// when the map is built from them.
    /// </summary>
    public SplineVehicleInputActions() => Vehicle = new InputActionMap("Vehicle", TouchPosition, TouchPress, KeyboardSteer);

    public InputActionMap Vehicle { get; }

    public InputAction TouchPosition { get; } = new(
        "TouchPosition",
        InputActionType.Value,
        Bind("<Touchscreen>/primaryTouch/position", TouchScheme),
        Bind("<Mouse>/position", KeyboardMouseScheme));

    public InputAction TouchPress { get; } = new(
        "TouchPress",
        InputActionType.Button,
        Bind("<Touchscreen>/primaryTouch/press", TouchScheme),
        Bind("<Mouse>/press", KeyboardMouseScheme));

    public InputAction KeyboardSteer { get; } = new(
        "KeyboardSteer",
        InputActionType.Value,
        InputBinding.Axis(Bind("<Keyboard>/a", KeyboardMouseScheme), Bind("<Keyboard>/d", KeyboardMouseScheme)));

    public void AddCallbacks(IVehicleActions receiver)
    {
        // Hooking the same receiver twice would run its handlers twice for one event.
        if (_receivers.Contains(receiver))
            return;

        _receivers.Add(receiver);
        foreach (var (action, handler) in Routes(receiver))
        {
            action.Started += handler;
            action.Performed += handler;
            action.Canceled += handler;
        }
    }

    public void RemoveCallbacks(IVehicleActions receiver)
    {
        if (!_receivers.Remove(receiver))
            return;

        // Routes creates new delegates here, but delegates for the same method on the same
        // receiver compare equal, so these take off the ones added earlier.
        foreach (var (action, handler) in Routes(receiver))
        {
            action.Started -= handler;
            action.Performed -= handler;
            action.Canceled -= handler;
        }
    }

    /// <summary>Makes this the only receiver.</summary>
    public void SetCallbacks(IVehicleActions receiver)
    {
        // RemoveCallbacks shortens the list on each pass, which is what ends this loop. A receiver
        // that was already registered is removed too and then added back once.
        while (_receivers is [.., var last])
            RemoveCallbacks(last);

        AddCallbacks(receiver);
    }

    public void Dispose() => Vehicle.Dispose();

    /// <summary>
    /// Adding and removing both go through this table, so an action must have a row here for its
    /// events to reach receivers.
    /// </summary>
    private (InputAction Action, Action<InputContext> Handler)[] Routes(IVehicleActions receiver) =>
    [
        (TouchPosition, receiver.OnTouchPosition),
        (TouchPress, receiver.OnTouchPress),
        (KeyboardSteer, receiver.OnKeyboardSteer),
    ];

    private static InputBinding Bind(string path, string scheme) => new(path) { Groups = $";{scheme}" };
}
