using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.UIElements.Subscription;

/// <summary>A paywall with a buy button, a decline button and a close button; it closes after a short delay.</summary>
public sealed class UniversalSubscriptionView : SubscriptionView
{
    public float CloseDelay { get; init; } = 0.5f;

    public required Button NoThanks { get; init; }

    public required Button Subscribe { get; init; }

    public required Button CloseButton { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>Starts at zero scale; an animation in the template brings it in.</summary>
    public required Transform HolderTransform { get; init; }

    public bool IsClosing { get; private set; }

    public void OnSubscribeClicked() => OnContinue?.Invoke();

    public void OnNoThanksClicked() => Close();

    public void OnCloseClicked() => Close();

    /// <summary>Leaves the view usable: a failed purchase would otherwise strand the player behind it.</summary>
    public void DisableInteraction()
    {
    }

    public override void Reenable() => CanvasGroup.Interactable = true;

    /// <summary>A second request while closing is ignored, so that the view closes, and reports it, once.</summary>
    public override void Close()
    {
        if (IsClosing)
            return;

        IsClosing = true;
        StartRoutine(CloseWithDelay);
    }

    public void SetZeroScale()
    {
        HolderTransform.LocalScale = Vector3.Zero;
        NoThanks.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnCreate()
    {
        Node.MakePersistent();
        NoThanks.Clicked += DisableInteraction;
        Subscribe.Clicked += DisableInteraction;
        CloseButton.Clicked += DisableInteraction;
        NoThanks.Clicked += OnNoThanksClicked;
        Subscribe.Clicked += OnSubscribeClicked;
        CloseButton.Clicked += OnCloseClicked;
        SetZeroScale();
    }

    protected override void OnDestroy()
    {
        NoThanks.Clicked -= DisableInteraction;
        Subscribe.Clicked -= DisableInteraction;
        CloseButton.Clicked -= DisableInteraction;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task CloseWithDelay(CancellationToken token)
    {
        await Wait.Seconds(CloseDelay, token);
        OnClose?.Invoke();
        Node.Destroy();
    }
}
