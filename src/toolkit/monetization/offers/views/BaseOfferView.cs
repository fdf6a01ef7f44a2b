using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// Every offer screen: accepting is offered at once, declining only after a delay set remotely, on game time,
/// so that the player sees the offer before the way out.
/// </summary>
public abstract class BaseOfferView : Component, IOfferView
{
    /// <summary>What held the selection before the screen took it, given back when the screen goes.</summary>
    private Node? previousSelectedObject;
    private bool _started;

    public event Action? OnAcceptClick;

    public event Action? OnDeclineClick;

    public event Action? OnClose;

    public required Button DeclineButton { get; init; }

    public required Button AcceptButton { get; init; }

    public abstract void InitView();

    public abstract void SetRewards(OfferRewardsViewData? rewards);

    public abstract void UpdatePaymentsView(OfferCurrencyType currencyType, float amount);

    public abstract void SetPrice(OfferCurrencyType currencyType, string? currencyName, float price);

    public virtual void SetAcceptButtonInteractable(bool interactable) => AcceptButton.Interactable = interactable;

    /// <summary>Takes the screen away, then tells whoever waits for it.</summary>
    public void Close()
    {
        Node.Root.Destroy();
        OnClose?.Invoke();
    }

    public void SetDeclineButtonState(bool shown)
    {
        DeclineButton.Node.Active = shown;
        DeclineButton.Interactable = shown;
    }

    protected override void OnCreate() => SubscribeButtons();

    protected override void OnStart()
    {
        SetDeclineButtonState(false);
        UiPointer.FirstSelected = AcceptButton.Node;
        previousSelectedObject = UiPointer.Selected;
        UiPointer.SetSelected(AcceptButton.Node);
        _started = true;
        _ = ShowDeclineButtonWithDelay();
    }

    /// <summary>The first enable comes before start, which notes what was selected before it selects the button.</summary>
    protected override void OnEnable()
    {
        if (_started)
            UiPointer.SetSelected(AcceptButton.Node);
    }

    protected override void OnDestroy()
    {
        if (previousSelectedObject is { IsAlive: true })
            UiPointer.SetSelected(previousSelectedObject);
    }

    protected void SubscribeButtons()
    {
        DeclineButton.Clicked += OnClickCloseButton;
        AcceptButton.Clicked += OnClickAcceptButton;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected async Task ShowDeclineButtonWithDelay()
    {
        await Wait.Seconds(RemoteConfigValues.sub_close_btn_delay_appear, Lifetime);
        if (IsAlive)
            SetDeclineButtonState(true);
    }

    protected void OnClickAcceptButton() => OnAcceptClick?.Invoke();

    protected void OnClickCloseButton() => OnDeclineClick?.Invoke();
}

/// <summary>A screen that shows no price and no rewards.</summary>
public sealed class DummyOfferView : BaseOfferView
{
    public override void InitView()
    {
    }

    public override void SetRewards(OfferRewardsViewData? rewards)
    {
    }

    public override void UpdatePaymentsView(OfferCurrencyType currencyType, float amount)
    {
    }

    public override void SetPrice(OfferCurrencyType currencyType, string? currencyName, float price)
    {
    }
}
