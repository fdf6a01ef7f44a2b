/*
 * Draws one part from two subscriptions that share the blinking marker. The level stream fills the
 * pips and starts the blink on the next one; the combined stream of level, rank, affordability and
 * video chooses between the views for money, video, neither and maximum, and stops the blink when
 * nothing is on offer. Clicks go to the view model, and a raised level comes back through the same
 * streams.
 */
namespace UI.GarageTab;

/// <summary>One part in the garage: its level as pips, and its upgrade for money or, failing that, for a video.</summary>
public sealed class VehiclePartButtonView : Component
{
    private Tween? _blink;
    private CanvasGroup? _blinkingMarker;

    public required VehiclePartType PartType { get; init; }

    public required Button UpgradeButton { get; init; }

    public required Button UpgradeButtonAdRw { get; init; }

    public required IReadOnlyList<Label> UpgradeCostTexts { get; init; }

    public required Node CanUpgradeView { get; init; }

    public required Node LvlUpArrows { get; init; }

    public required Node CannotUpgradeView { get; init; }

    public required Node CanUpgradeViewAdRw { get; init; }

    /// <summary>A pip for each level. A sibling of a pip that has a canvas group is its blinking marker.</summary>
    public required IReadOnlyList<Node> Levels { get; init; }

    public required Node MaxLevelView { get; init; }

    public required Node LevelsRoot { get; init; }

    /// <summary>Seconds that the marker takes to fade in, and again to fade out.</summary>
    public float AnimationDuration { get; init; } = 1f;

    public IDisposable Bind(GarageScreenViewModel garage)
    {
        var level = garage.CurrentPartLevel[PartType];
        var videoReady =
            garage.CanUpgradeWithAd[PartType].CombineLatest(garage.IsInternetReachable, (unused, online) => unused && online);
        // The level subscription comes before RefreshState's: at binding the blink starts first,
        // and RefreshState can then stop it if there is nothing to buy. The other way round it
        // would keep blinking.
        return Disposable.Combine(
            garage.UpgradeCosts[PartType].CombineLatest(garage.IsGarageTutorialActive, ValueTuple.Create).Subscribe(ShowPrice),
            level.Subscribe(OnCurrentLevelChanged),
            Observable.CombineLatest(level, garage.CurrentVehicleRank, garage.CanUpgrade[PartType], videoReady, ValueTuple.Create)
                .Subscribe(RefreshState),
            UpgradeButton.OnClick(() => garage.OnUpgradeButtonClicked(PartType)),
            UpgradeButtonAdRw.OnClick(() => garage.OnUpgradeButtonAdRwClicked(PartType)));
    }

    /// <summary>The garage lesson's upgrade takes no money, so it does not show the price it would otherwise cost.</summary>
    private void ShowPrice((int Price, bool IsFree) offer)
    {
        foreach (var label in UpgradeCostTexts)
        {
            if (offer.IsFree)
                label.Text = GarageLimits.FreePrice;
            else
                label.SetNumber(offer.Price);
        }
    }

    private void OnCurrentLevelChanged(int level)
    {
        // Stops first, while _blinkingMarker still points to the previous pip's marker.
        StopBlink();
        Levels.ShowFirst(level);
        // Level 2 blinks at Levels[2], the third pip; with a full row there is no next pip.
        if (level < Levels.Count)
            StartBlink(Levels[level]);
    }

    private void RefreshState((int Level, int Rank, bool Affordable, bool VideoReady) state)
    {
        LevelsRoot.Active = !GarageLimits.IsTopRank(state.Rank);
        // The number of pips is the limit here, so it has to equal GarageLimits.MaxPartLevel for
        // this button and the view model to agree on room.
        var hasRoom = LevelsRoot.Active && state.Level < Levels.Count;
        var forMoney = hasRoom && state.Affordable;
        var forVideo = hasRoom && !state.Affordable && state.VideoReady;

        MaxLevelView.Active = !hasRoom;
        CanUpgradeView.Active = UpgradeButton.Interactable = forMoney;
        CanUpgradeViewAdRw.Active = UpgradeButtonAdRw.Interactable = forVideo;
        LvlUpArrows.Active = forMoney || forVideo;
        CannotUpgradeView.Active = hasRoom && !forMoney && !forVideo;
        if (!forMoney && !forVideo)
            StopBlink();
    }

    private void StartBlink(Node pip)
    {
        // The pip itself is passed over, and the first sibling with a canvas group wins; without
        // one nothing blinks.
        _blinkingMarker = pip.Parent!.Children.Where(child => child != pip).Select(child => child.Get<CanvasGroup>())
            .OfType<CanvasGroup>().FirstOrDefault();
        if (_blinkingMarker is not { } marker)
            return;

        (marker.Alpha, marker.Node.Active) = (0f, true);
        // Loops until StopBlink kills it; at the default of 1 second a full cycle takes 2.
        _blink = marker.TweenAlpha(1f, AnimationDuration).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    private void StopBlink()
    {
        _blink?.Kill();
        _blinkingMarker?.Node.Active = false;
    }
}
