namespace Tamo.TamoToolKit.Runtime;

/// <summary>A full-screen overlay that swallows touches while a store dialog is pending. There is one at a time.</summary>
public sealed class InputBlockView : Component
{
    private static InputBlockView? _instance;

    static InputBlockView() => ProcessState.OnReset(() => _instance = null);

    /// <summary>Made from the settings' template when first asked for after a hide; null when the settings hold no template.</summary>
    public static InputBlockView? Instance => Current ?? (_instance = Create());

    /// <summary>The overlay that stands now, without making one.</summary>
    public static InputBlockView? Current => _instance is { Node.IsAlive: true } ? _instance : null;

    public void Show() => Node.Active = true;

    public void Hide()
    {
        if (_instance == this)
            _instance = null;
        Node.Destroy();
    }

    private static InputBlockView? Create()
    {
        if (SDKSettings.Instance.SubscriptionSettings.InputBlockLoading is not { } template)
        {
            TamoGamesLoger.DebugError("[InputBlockView] The settings hold no InputBlockLoading template");
            return null;
        }

        var node = template.Instantiate();
        node.MakePersistent();
        node.Active = false;
        return node.Get<InputBlockView>() ?? node.Add(new InputBlockView());
    }
}
