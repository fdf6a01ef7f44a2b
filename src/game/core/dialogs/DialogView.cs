namespace Core.Services.Dialogs;

/// <summary>
/// Base of every dialog: it fades in when shown and is destroyed when hidden. A view that overrides
/// <see cref="OnCreate"/> or <see cref="OnDestroy"/> must call the base.
/// </summary>
public abstract class DialogView : Dialog, IReceiveArgs<DialogArgs>
{
    /// <summary>Seconds of unscaled time.</summary>
    public const float SHOW_FADE_DURATION = 0.3f;

    private readonly Restartable _fade = new();
    private DialogArgs? _dialogArgs;

    public Button? CloseButton { get; init; }

    /// <summary>The group whose alpha fades the dialog.</summary>
    protected CanvasGroup CanvasGroup => field ??= Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    public virtual void SetArgs(DialogArgs? args) => _dialogArgs = args;

    public T? GetArgs<T>() where T : DialogArgs
    {
        if (_dialogArgs is null)
            Log.Error($"Trying to receive {typeof(T).FullName} - NULL args");

        return (T?)_dialogArgs;
    }

    public virtual void Show()
    {
        if (TryAppear())
            FadeIn();
    }

    public virtual void Hide()
    {
        Disappear();
        Node.Active = false;
        Node.Destroy();
    }

    public void SetParent(RectTransform parent)
    {
        Node.SetParent(parent.Node, keepWorldPose: false);
        var rect = (RectTransform)Transform;
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>Shows the dialog without its fade. Returns false if it was visible already.</summary>
    protected bool TryAppear()
    {
        if (Visible)
            return false;

        Visible = true;
        Node.Active = true;
        NotifyListeners();
        return true;
    }

    protected override void OnCreate()
    {
        CanvasGroup.Alpha = 0f;
        CloseButton?.Clicked += Hide;
    }

    // A dialog that goes down with its parent must leave the open set too, or its class could never open again.
    protected override void OnDestroy() => Disappear();

    private void FadeIn()
    {
        var start = CanvasGroup.Alpha;
        UnscaledRamp.RunAsync(SHOW_FADE_DURATION, t => CanvasGroup.Alpha = Maths.Lerp(start, 1f, t), _fade.Restart()).Forget();
    }

    private void Disappear()
    {
        _fade.Cancel();
        if (!Visible)
            return;

        Visible = false;
        NotifyListeners();
    }
}
