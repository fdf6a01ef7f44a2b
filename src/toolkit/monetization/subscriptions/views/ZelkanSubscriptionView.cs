using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.UIElements.Subscription;

/// <summary>
/// The partner store's paywall: a continue button, which keeps the selection while the paywall is up, and a close button
/// that appears only after a remote delay.
/// </summary>
public sealed class ZelkanSubscriptionView : SubscriptionView
{
    /// <summary>What held the selection before the paywall took it, given back when the paywall closes.</summary>
    private Node? previousSelectedObject;
    private bool _started;

    public required Button ButtonContinue { get; init; }

    public required Button CloseButton { get; init; }

    public void OnClickContinueButton() => OnContinue?.Invoke();

    public void OnClickCloseButton() => Close();

    public void AppearanceButtonClose()
    {
        CloseButton.Node.Active = true;
        CloseButton.Interactable = true;
    }

    public override void Reenable() => UiPointer.SetSelected(ButtonContinue.Node);

    public override void Close()
    {
        if (previousSelectedObject is { IsAlive: true })
            UiPointer.SetSelected(previousSelectedObject);
        OnClose?.Invoke();
        Node.Destroy();
    }

    protected override void OnStart()
    {
        ButtonContinue.Clicked += OnClickContinueButton;
        CloseButton.Clicked += OnClickCloseButton;
        CloseButton.Node.Active = false;
        CloseButton.Interactable = false;
        UiPointer.FirstSelected = ButtonContinue.Node;
        previousSelectedObject = UiPointer.Selected;
        UiPointer.SetSelected(ButtonContinue.Node);
        _started = true;
        StartRoutine(ShowCloseButtonWithDelay);
    }

    /// <summary>The first enable comes before start, which notes what was selected before it selects the button.</summary>
    protected override void OnEnable()
    {
        if (_started)
            UiPointer.SetSelected(ButtonContinue.Node);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ShowCloseButtonWithDelay(CancellationToken token)
    {
        await Wait.Seconds(RemoteConfigValues.sub_close_btn_delay_appear, token);
        AppearanceButtonClose();
    }
}
