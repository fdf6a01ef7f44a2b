/*
 * Links two buttons to a caller's policy address and callback. Neither button responds until SetUp
 * has run, and OnDestroy takes both handlers off again.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>A consent screen: a link to the privacy policy, and a button that goes on.</summary>
public sealed class UserConsentUI : Component
{
    private string _link = "";
    private Action? _callback;

    public required Button Continue { get; init; }

    public required Button PrivacyPolicy { get; init; }

    /// <summary>
    /// Call once per instance, as a second call would subscribe both handlers again.
    /// </summary>
    public void SetUp(string link, Action? callback)
    {
        _link = link;
        _callback = callback;
        Continue.Clicked += OnContinuePressed;
        PrivacyPolicy.Clicked += OnPrivacyPolicyPressed;
    }

    protected override void OnCreate() => Node.MakePersistent();

    protected override void OnDestroy()
    {
        Continue.Clicked -= OnContinuePressed;
        PrivacyPolicy.Clicked -= OnPrivacyPolicyPressed;
    }

    private void OnContinuePressed()
    {
        // The callback runs while the screen still exists; if it throws, the node is not
        // destroyed.
        _callback?.Invoke();
        Node.Destroy();
    }

    private void OnPrivacyPolicyPressed() => App.OpenLink(_link);
}
