/*
 * Gathers stats, balances, network and tutorial state into properties that the garage's views
 * follow, and turns their clicks into purchases. Both kinds of upgrade go through Upgrade, which
 * fires the signal, runs the attempt and reports only if the part's total level rose. A video
 * upgrade first waits for the ad's callback in CompleteAdUpgrade. The video flag of a part lives
 * twice, in a saved preference and in a reactive property, and SetAdUpgradeAvailable writes both.
 * Dispose ends the subscriptions made here; the stat and currency properties passed through belong
 * to their own systems.
 */
namespace UI.GarageTab;

public enum GarageSectionType
{
    Power = 0,
    Design = 1,
}

/// <summary>
/// What the garage shows and does. Prices and payment are the stat system's; this adds the rule of one video upgrade for
/// each part between paid ones, the signals that announce a purchase before it is tried, and the reports.
/// </summary>
public sealed class GarageScreenViewModel : IDisposable
{
    /// <summary>
    /// The part's name completes the key, as in AdUpgradeUsed_Engine. Renaming an enum member would
    /// lose its saved flag, and the part would fall back to having a video upgrade.
    /// </summary>
    private const string AdUpgradeKeyPrefix = "AdUpgradeUsed_";

    private readonly ReactiveProperty<GarageSectionType> _currentSection = new();
    private readonly Dictionary<VehiclePartType, ReactiveProperty<bool>> _canUpgradeWithAd;
    private readonly CompositeDisposable _subscriptions = [];
    private readonly VehicleStatSystem _stats;
    private readonly IDialogService _dialogService;
    private readonly ISignalBusService _signalBus;
    private readonly IGarageAnalyticsReporter _reporter;
    private readonly PlayerLevelProgressModel _levelProgress;

    public GarageScreenViewModel(
        VehicleStatSystem stats,
        IDataService dataService,
        IDialogService dialogService,
        PlayerCurrencySystem currencySystem,
        ISignalBusService signalBus,
        IGarageAnalyticsReporter reporter,
        IAnalyticsService analytics,
        IInternetStatusService internetStatusService,
        ITutorialSystem tutorialSystem)
    {
        _stats = stats;
        _dialogService = dialogService;
        _signalBus = signalBus;
        _reporter = reporter;
        _levelProgress = dataService.Models.Resolve<PlayerLevelProgressModel>();

        _canUpgradeWithAd = Enum.GetValues<VehiclePartType>()
            .ToDictionary(part => part, part => new ReactiveProperty<bool>(AdUpgradeAvailable(part).Read()));
        CanUpgradeWithAd =
            _canUpgradeWithAd.ToDictionary(entry => entry.Key, ReadOnlyReactiveProperty<bool> (entry) => entry.Value);

        CurrentVehicle = dataService.Models.Resolve<VehiclesCollectionProgressModel>().CurrentVehicleData;
        Money = currencySystem.CurrentSoftCurrency;
        HardCurrency = currencySystem.CurrentHardCurrency;
        IsInternetReachable =
            Follow(internetStatusService.InternetReachability.Select(network => network != NetworkReachability.NotReachable));
        ReadyToRankUp = Follow(stats.ObserveReadyToRankUp());
        CanRankUp = Follow(Money.CombineLatest(RankUpPrice, (money, price) => money >= price));
        // The sub-step serves only as the trigger; the flag itself is read afresh from the
        // tutorial system at each change.
        IsGarageTutorialActive =
            Follow(tutorialSystem.ActiveGarageTutorialSubStep.Select(_ => tutorialSystem.IsGarageTutorialActive));
        // Comes last, because it reads CanUpgradeWithAd and IsInternetReachable, which must be set
        // by then.
        SetupRewardButtonAppearTracking(analytics);
    }

    public ReadOnlyReactiveProperty<bool> IsInternetReachable { get; }

    public ReadOnlyReactiveProperty<int> RankUpPrice => _stats.RankUpPrice;

    /// <summary>Every part is at its top level, and there is a rank left.</summary>
    public ReadOnlyReactiveProperty<bool> ReadyToRankUp { get; }

    /// <summary>The money covers the rank's price.</summary>
    public ReadOnlyReactiveProperty<bool> CanRankUp { get; }

    public IReadOnlyDictionary<VehiclePartType, ReadOnlyReactiveProperty<int>> UpgradeCosts => _stats.UpgradeCosts;

    public IReadOnlyDictionary<VehiclePartType, ReadOnlyReactiveProperty<bool>> CanUpgrade => _stats.CanUpgrade;

    public IReadOnlyDictionary<VehiclePartType, ReadOnlyReactiveProperty<bool>> CanUpgradeWithAd { get; }

    public IReadOnlyDictionary<VehiclePartType, ReadOnlyReactiveProperty<int>> CurrentPartLevel => _stats.CurrentPartLevel;

    public ReadOnlyReactiveProperty<GarageSectionType> CurrentSection => _currentSection;

    public ReadOnlyReactiveProperty<VehicleData> CurrentVehicle { get; }

    public ReadOnlyReactiveProperty<int> CurrentVehicleRank => _stats.CurrentVehicleRank;

    public ReadOnlyReactiveProperty<int> Money { get; }

    public ReadOnlyReactiveProperty<int> HardCurrency { get; }

    public ReadOnlyReactiveProperty<bool> IsGarageTutorialActive { get; }

    public void OnSectionTabButtonClicked(GarageSectionType section) => _currentSection.Value = section;

    public void OnSettingButtonClicked() => _dialogService.CallDialog<SettingsDialogView>().Forget();

    /// <summary>
    /// The part's video upgrade comes back in the callback given to TryUpgradePart, so that method
    /// decides whether a press restores it.
    /// </summary>
    public void OnUpgradeButtonClicked(VehiclePartType part) =>
        Upgrade(part, UpgradePurchaseMethod.Money, () => _stats.TryUpgradePart(part, () => SetAdUpgradeAvailable(part, true)));

    public void OnUpgradeButtonAdRwClicked(VehiclePartType part)
    {
        if (CanUpgrade[part].CurrentValue || !IsInternetReachable.CurrentValue)
            return;

        // The level at the moment of asking travels with the callback. Two videos asked for at
        // total level 15 both carry 15; the first to finish makes it 16, and the second finds 16
        // and stops.
        var (placement, offeredAt) = (RewardedAdPlacements.ForUpgrade(part), TotalLevel(part));
        TamoToolKit.Instance.adManager.ShowRewardedAd(placement, () => CompleteAdUpgrade(part, offeredAt), null);
    }

    public void OnRankUpButtonClicked()
    {
        // Read before the attempt: afterwards the price may already be that of the next rank, and
        // the old rank is needed to tell whether the purchase went through.
        var (price, rank) = (RankUpPrice.CurrentValue, CurrentVehicleRank.CurrentValue);
        _signalBus.Fire(new RankUpVehicleSignal());
        _stats.TryRankUpVehicle();
        if (CurrentVehicleRank.CurrentValue > rank)
            _reporter.OnRankUpPurchased(CurrentVehicleRank.CurrentValue, price, Money.CurrentValue);
    }

    public void Dispose() => _subscriptions.Dispose();

    private void CompleteAdUpgrade(VehiclePartType part, int offeredAt)
    {
        // Two quick clicks ask for two videos of the same upgrade; only one of them pays.
        if (TotalLevel(part) != offeredAt)
            return;

        // Spent before the level rises, so whoever reacts to the new level already finds the video
        // gone.
        SetAdUpgradeAvailable(part, false);
        Upgrade(part, UpgradePurchaseMethod.Rw, () => _stats.UpgradePart(part));
    }

    private void Upgrade(VehiclePartType part, UpgradePurchaseMethod method, Action attempt)
    {
        // Part level 3 at rank 2 counts as 3 + 2 * 6 = 15. The attempt has to change the level
        // before it returns, since the comparison follows at once and an unchanged total is taken
        // as no purchase.
        var before = TotalLevel(part);
        _signalBus.Fire(new UpgradeVehiclePartSignal(part));
        attempt();
        if (TotalLevel(part) > before)
            _reporter.OnUpgradeBought(
                part.ToString().ToLowerInvariant(), TotalLevel(part), _levelProgress.NextRaceNumber, method);
    }

    /// <summary>A part's level, counted on through the ranks.</summary>
    private int TotalLevel(VehiclePartType part) =>
        CurrentPartLevel[part].CurrentValue + CurrentVehicleRank.CurrentValue * GarageLimits.MaxPartLevel;

    private void SetAdUpgradeAvailable(VehiclePartType part, bool available)
    {
        // The preference is read into the property only at construction, so writing one without
        // the other would leave the screen and the save apart.
        AdUpgradeAvailable(part).Write(available);
        _canUpgradeWithAd[part].Value = available;
    }

    private void SetupRewardButtonAppearTracking(IAnalyticsService analytics)
    {
        foreach (var (part, hasVideo) in CanUpgradeWithAd)
        {
            var isOnOffer = Observable.CombineLatest(
                _stats.ObserveRoomToUpgrade(part), hasVideo, IsInternetReachable, CanUpgrade[part],
                (hasRoom, video, online, affordable) => hasRoom && video && online && !affordable);
            // Counts appearances, not updates: a change of balance that leaves the offer standing
            // sends nothing, while losing the network and regaining it counts again.
            isOnOffer.DistinctUntilChanged()
                .Where(offered => offered)
                .Subscribe(_ => analytics.TrackRewardButtonAppear(RewardedAdPlacements.ForUpgrade(part)))
                .AddTo(_subscriptions);
        }
    }

    /// <summary>Despite the key's name, set means that the video upgrade is still to be had.</summary>
    private static FlagPref AdUpgradeAvailable(VehiclePartType part) => new(AdUpgradeKeyPrefix + part, fallback: true);

    private ReadOnlyReactiveProperty<bool> Follow(Observable<bool> source) =>
        source.ToReadOnlyReactiveProperty().AddTo(_subscriptions);
}
