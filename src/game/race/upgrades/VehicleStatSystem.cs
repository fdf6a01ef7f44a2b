/*
 * Keeps a price, an affordability flag and a level for each part of the current vehicle, and hands
 * them out as read-only reactive values. A change of vehicle or money recalculates them through
 * UpdatePrices. A change of rank or level is only copied in, so the methods that raise either call
 * UpdatePrices themselves. A charged purchase takes the money first, then raises the part or rank
 * in the collection, and then saves both models together.
 */
namespace RaceSession.Progression;

/// <summary>The garage's ledger: what the current vehicle's upgrades cost, buying them, and the stats they add up to.</summary>
public sealed class VehicleStatSystem : IDisposable
{
    /// <summary>
    /// Ranks count from 0, so CanAfford allows part upgrades at ranks 0 to 2.
    /// </summary>
    public const int MAX_VEHICLE_RANK = 3;

    private readonly VehiclesStatsContainer _setups;
    private readonly VehiclesCollectionProgressModel _collection;
    private readonly PlayerCurrencyModel _currencies;
    private readonly IDataService _data;
    private readonly ISignalBusService _signalBus;
    private readonly ITutorialSystem _tutorialSystem;
    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// Kept apart from _subscriptions because these are dropped at each change of vehicle, while
    /// the others last until Dispose.
    /// </summary>
    private readonly CompositeDisposable _vehicleSubscriptions = [];

    private readonly ReactiveProperty<int> _currentVehicleRank = new();
    private readonly ReactiveProperty<int> _rankUpPrice = new();
    /// <summary>
    /// The offers are created once and only their values change, so the views built in the
    /// constructor stay valid when the vehicle changes.
    /// </summary>
    private readonly Dictionary<VehiclePartType, PartOffer> _offers =
        Enum.GetValues<VehiclePartType>().ToDictionary(part => part, _ => new PartOffer());

    public VehicleStatSystem(
        VehiclesStatsContainer setups, IDataService dataService, ISignalBusService signalBus, ITutorialSystem tutorialSystem)
    {
        _setups = setups;
        _collection = dataService.Models.Resolve<VehiclesCollectionProgressModel>();
        _currencies = dataService.Models.Resolve<PlayerCurrencyModel>();
        _data = dataService;
        _signalBus = signalBus;
        _tutorialSystem = tutorialSystem;

        UpgradeCosts = ByPart(offer => offer.Cost);
        CanUpgrade = ByPart(offer => offer.IsAffordable);
        CurrentPartLevel = ByPart(offer => offer.Level);

        // Subscribing delivers the present vehicle at once, so ranks and prices are filled in
        // before the constructor returns.
        _collection.CurrentVehicleData.Subscribe(_ => FollowCurrentVehicle()).AddTo(_subscriptions);
        Money.Subscribe(_ => UpdatePrices()).AddTo(_subscriptions);
    }

    public IReadOnlyDictionary<VehiclePartType, ReadOnlyReactiveProperty<int>> UpgradeCosts { get; }

    /// <summary>Whether the money and the rank allow an upgrade. The garage itself stops at a part's top level.</summary>
    public IReadOnlyDictionary<VehiclePartType, ReadOnlyReactiveProperty<bool>> CanUpgrade { get; }

    public IReadOnlyDictionary<VehiclePartType, ReadOnlyReactiveProperty<int>> CurrentPartLevel { get; }

    public ReadOnlyReactiveProperty<int> RankUpPrice => _rankUpPrice;

    public ReadOnlyReactiveProperty<int> CurrentVehicleRank => _currentVehicleRank;

    private VehicleData Vehicle => _collection.CurrentVehicleData.CurrentValue;

    private ReadOnlyReactiveProperty<int> Money => _currencies.Currencies[InGameCurrencyType.Money];

    public void TryUpgradePart(VehiclePartType part, Action? onComplete = null)
    {
        int cost = _offers[part].Cost.Value;
        if (!CanAfford(cost))
            return;

        // The garage tutorial's upgrade is not charged, though the check above still applies to
        // it.
        var charged = !_tutorialSystem.IsGarageTutorialActive;
        if (charged && !Spend(cost, "Upgrade part"))
            return;

        // Must come before the save, so that the money spent and the level gained are stored
        // together.
        RaisePart(part);
        if (charged)
            _data.SavePurchase(charged: _currencies, goods: _collection);
        onComplete?.Invoke();
        // The level subscription copies only the level, so the price of the next upgrade needs
        // this call. The callback above runs before it.
        UpdatePrices();
    }

    /// <summary>Upgrades a part for nothing, as a watched advertisement does.</summary>
    public void UpgradePart(VehiclePartType part)
    {
        // Checks neither money nor rank; the caller decides that the upgrade has been earned.
        RaisePart(part);
        UpdatePrices();
    }

    public void TryRankUpVehicle()
    {
        if (!Spend(_rankUpPrice.Value, "Rank up vehicle"))
            return;

        _collection.RankUpVehicle(Vehicle.VehicleId);
        _data.SavePurchase(charged: _currencies, goods: _collection);
        Play(SFXType.RankUp_5);
        // ShowRank refreshes only the rank and its price, while part prices depend on the rank
        // too.
        UpdatePrices();
    }

    public VehicleSetup GetCurrentVehicleSetup() => _setups.GetVehicleSetup(Vehicle.VehicleId)
        ?? throw new InvalidOperationException($"[VehicleStatSystem] No VehicleSetup for '{Vehicle.VehicleId}'.");

    public CurrentVehicleStats GetCurrentVehicleStats()
    {
        var setup = GetCurrentVehicleSetup();
        var levels = Vehicle.Parameters.ToDictionary(part => part.Key, part => part.Value.Level.CurrentValue);
        float Stat(VehicleStatType stat) => setup.GetStatValue(stat, _currentVehicleRank.Value, levels);

        // A duration of zero or less falls back to the first rank's stored value: with stored
        // values of 3 and 0, an unupgraded vehicle at rank 1 still gets 3 seconds.
        float nitroDuration = Stat(VehicleStatType.NitroDuration);
        return new CurrentVehicleStats(
            Stat(VehicleStatType.MaxSpeed),
            Stat(VehicleStatType.Acceleration),
            Stat(VehicleStatType.Tracktion),
            Stat(VehicleStatType.NitroPower),
            nitroDuration > 0f ? nitroDuration : setup.GetStoredBaseStatValue(VehicleStatType.NitroDuration, 0));
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        _vehicleSubscriptions.Dispose();
    }

    private void FollowCurrentVehicle()
    {
        // Without this, the previous vehicle's rank and levels would go on writing into the offers
        // shown for the new one.
        _vehicleSubscriptions.Clear();
        // Comes before UpdatePrices because subscribing sets _currentVehicleRank at once, and the
        // prices are worked out from it.
        Vehicle.Rank.Subscribe(ShowRank).AddTo(_vehicleSubscriptions);
        UpdatePrices();

        foreach (var (part, saved) in Vehicle.Parameters)
            saved.Level.Subscribe(level => _offers[part].Level.Value = level).AddTo(_vehicleSubscriptions);
    }

    private void ShowRank(int rank)
    {
        _currentVehicleRank.Value = rank;
        // Prices are stored by the rank being left: with RankPrices of 5000 and 12000, rank 0 asks
        // for rank 1 and gets 5000.
        _rankUpPrice.Value = GetCurrentVehicleSetup().GetRankUpCostToRank(rank + 1);
    }

    private void UpdatePrices()
    {
        var setup = GetCurrentVehicleSetup();
        foreach (var (part, offer) in _offers)
        {
            // A part with no saved entry counts as level 0.
            int level = Vehicle.Parameters.TryGetValue(part, out var saved) ? saved.Level.CurrentValue : 0;
            // With a top level of 6, rank 1 at level 0 gives index 5 × 1 + 0 = 5, so a base cost
            // of 1000 growing 1.5 times costs 7593.75, rounded to 7594.
            offer.Cost.Value = setup.GetUpgradeCost(part, _currentVehicleRank.Value, level);
            offer.IsAffordable.Value = CanAfford(offer.Cost.Value);
        }
    }

    private bool CanAfford(int upgradeCost) => Money.CurrentValue >= upgradeCost && _currentVehicleRank.Value < MAX_VEHICLE_RANK;

    private bool Spend(int price, string place) => _currencies.AppendCurrency(InGameCurrencyType.Money, -price, place);

    private void RaisePart(VehiclePartType part)
    {
        _collection.UpgradeVehiclePart(Vehicle.VehicleId, part);
        Play(SFXType.VehiclePartAccepted_4);
    }

    private void Play(SFXType sound) =>
        _signalBus.Fire(new PlaySfxSignal(sound, Vector3.Zero, IgnoreCooldown: true, IsRandom: true, AudioIndex: 0));

    /// <summary>
    /// The views hold the same property objects as the offers, so each write to an offer reaches
    /// their subscribers.
    /// </summary>
    private Dictionary<VehiclePartType, ReadOnlyReactiveProperty<T>> ByPart<T>(Func<PartOffer, ReadOnlyReactiveProperty<T>> pick) =>
        _offers.ToDictionary(entry => entry.Key, entry => pick(entry.Value));

    private sealed class PartOffer
    {
        public ReactiveProperty<int> Cost { get; } = new();

        public ReactiveProperty<bool> IsAffordable { get; } = new();

        public ReactiveProperty<int> Level { get; } = new();
    }
}
