namespace Veldrun.SplineVehicle;

/// <summary>Lets an overlay answer a key.</summary>
internal static class KeyWatcher
{
    /// <summary>Calls back each time the key goes down while the component is enabled.</summary>
    public static void OnKeyDown(this Component owner, Key key, Action pressed)
    {
        var action = new InputAction(key.ToString(), InputActionType.Button, $"<Keyboard>/{key}").AddTo(owner);
        action.Performed += _ =>
        {
            if (owner.IsActiveAndEnabled)
                pressed();
        };
        action.Enable();
    }
}
