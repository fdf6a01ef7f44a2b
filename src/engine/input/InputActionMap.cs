/*
 * Forwards each call to its actions in array order and stores no enabled state of its own.
 */
namespace Veldrun.Engine;

/// <summary>Actions that are switched on and off together.</summary>
public sealed class InputActionMap(string name, params InputAction[] actions) : IDisposable
{
    public string Name => name;

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>
    /// One enabled action is enough; an empty map is never enabled.
    /// </summary>
    public bool Enabled => Array.Exists(actions, action => action.Enabled);

    public InputAction this[string actionName] =>
        Find(actionName) ?? throw new KeyNotFoundException($"The map '{name}' has no action '{actionName}'.");

    /// <summary>
    /// Case-sensitive; of two actions with one name, the first is found.
    /// </summary>
    public InputAction? Find(string actionName) => Array.Find(actions, action => action.Name == actionName);

    public void Enable() => Array.ForEach(actions, action => action.Enable());

    public void Disable() => Array.ForEach(actions, action => action.Disable());

    public void Dispose() => Array.ForEach(actions, action => action.Dispose());
}
