using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.UIElements.Subscription;

/// <summary>The partner store's paywall: a continue button, and a close button that appears only after a remote delay.</summary>
public sealed class ZelkanSubscriptionView : SubscriptionView
{
    public required Button ButtonContinue { get; init; }

    public required Button CloseButton { get; init; }

    public void OnClickContinueButton() => OnContinue?.Invoke();

    public void OnClickCloseButton() => Close();

    public void AppearanceButtonClose()
    {
        CloseButton.Node.Active = true;
        CloseButton.Interactable = true;
    }

    public override void Reenable()
    {
    }

    public override void Close()
    {
        OnClose?.Invoke();
        Node.Destroy();
    }

    protected override void OnStart()
    {
        ButtonContinue.Clicked += OnClickContinueButton;
        CloseButton.Clicked += OnClickCloseButton;
        CloseButton.Node.Active = false;
        CloseButton.Interactable = false;
        StartRoutine(ShowCloseButtonWithDelay);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ShowCloseButtonWithDelay(CancellationToken token)
    {
        await Wait.Seconds(RemoteConfigValues.sub_close_btn_delay_appear, token);
        AppearanceButtonClose();
    }
}
