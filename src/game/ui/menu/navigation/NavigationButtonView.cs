namespace UI.MainMenuNavigation;

/// <summary>One tab of the navigation bar, with its resting, selected and locked looks and its badge.</summary>
public sealed class NavigationButtonView : Component, IFeatureProgress
{
    private const float QuickSeconds = 0.1f;
    private const float SettleSeconds = 0.2f;
    private const float IconLift = 20f;

    private readonly CompositeDisposable _subscriptions = [];
    private Tween? _sequenceOn;
    private Tween? _sequenceOff;

    public GameFeatureProgressID FeatureProgressID { get; init; }

    public required MenuTab Tab { get; init; }

    public required Button NavButton { get; init; }

    public required Node InactiveView { get; init; }

    public required Node ActiveView { get; init; }

    public required Node LockedView { get; init; }

    public Node? NotificationMark { get; init; }

    public required Transform ButtonName { get; init; }

    public required Transform ActiveIcon { get; init; }

    public required Transform Bg { get; init; }

    /// <summary>Widens the tab while it is selected.</summary>
    public LayoutElement? LayoutElement { get; init; }

    /// <summary>Also undoes whatever a tutorial has done to the button.</summary>
    public void Bind(MenuNavViewModel viewModel)
    {
        // The lock tab stands for what has no screen yet, so no level opens it.
        var isAvailable = Tab != MenuTab.Lock && viewModel.IsFeatureAvailable(this);
        var hasNews = isAvailable ? viewModel.GetNotificationMarkObservable(FeatureProgressID) : Observable.Return(false);
        _subscriptions.Replace(() =>
        [
            isAvailable ? NavButton.OnClick(() => viewModel.OnTabClicked(Tab)) : Disposable.Empty,
            viewModel.SelectedTab.Select(tab => tab == Tab).DistinctUntilChanged().Subscribe(ShowSelection),
            hasNews.Shows(NotificationMark),
        ]);

        LockedView.Active = !isAvailable;
        if (!isAvailable)
            InactiveView.Active = ActiveView.Active = false;
    }

    // A button only asks whether its feature is there; it has nothing of its own to unlock.
    void IFeatureProgress.UnlockFeature()
    {
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void ShowSelection(bool selected)
    {
        NavButton.Interactable = !selected;
        LayoutElement?.Enabled = selected;
        InactiveView.Active = !selected;

        // A deselection still running would hide the active look as it ended.
        (selected ? _sequenceOff : _sequenceOn)?.Pause();
        (selected ? _sequenceOn ??= Reusable(Selecting()) : _sequenceOff ??= Reusable(Deselecting())).Restart();

        ButtonName.LocalScale = new Vector3(1f, selected ? 0f : 1f, 1f);
        ActiveIcon.LocalScale = Vector3.One;
        ActiveIcon.LocalPosition = new Vector3(0f, selected ? 0f : IconLift, 0f);
        if (!selected)
            return;

        ActiveView.Active = true;
        Bg.LocalScale = new Vector3(1f, 0.2f, 1f);
    }

    private Tween Selecting() => Tween.Sequence()
        .Append(Bg.TweenScaleY(1f, QuickSeconds).SetEase(Ease.OutBack))
        .Append(ButtonName.TweenScaleY(1f, SettleSeconds).SetEase(Ease.OutBack))
        .Join(ActiveIcon.TweenLocalY(IconLift, SettleSeconds).SetEase(Ease.OutBack));

    private Tween Deselecting() => Tween.Sequence()
        .Append(ButtonName.TweenScaleY(0f, QuickSeconds).SetEase(Ease.Linear))
        .Join(ActiveIcon.TweenScale(0f, QuickSeconds).SetEase(Ease.Linear))
        .Join(ActiveIcon.TweenLocalY(0f, 0f))
        .Join(Bg.TweenScaleY(0f, QuickSeconds).SetEase(Ease.Linear))
        .OnComplete(() => ActiveView.Active = false);

    private Tween Reusable(Tween sequence) => sequence.SetAutoKill(false).SetLink(Node);
}
