namespace UI;

/// <summary>A screen that plays itself out before it is removed, and takes no clicks while it does.</summary>
public abstract class ClosingScreen : Component
{
    private const float CloseSeconds = 0.3f;

    private readonly CompositeDisposable _subscriptions = [];

    /// <summary>Answers the trigger "Close".</summary>
    public required Animator Animator { get; init; }

    public Task HideAsync()
    {
        (Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup())).Interactable = false;
        Animator.SetTrigger("Close");
        return Wait.Seconds(CloseSeconds, Lifetime);
    }

    /// <summary>The subscriptions that last while the screen is enabled.</summary>
    protected virtual IEnumerable<IDisposable> Bind() => [];

    protected override void OnEnable() => _subscriptions.Replace(Bind);

    protected override void OnDisable() => _subscriptions.Clear();
}
