/*
 * Recalculates every stat together whenever the current vehicle, a part's level or the rank
 * changes, and publishes each through its own reactive property. The merged levels and rank serve
 * only as a trigger: RecalculateStats ignores the number that arrived and reads the current ones
 * afresh.
 */
namespace UI.GarageTab;

/// <summary>The current vehicle's five stats, in the units that a player reads.</summary>
public sealed class VehicleStatsViewModel : IDisposable
{
    /// <summary>
    /// 100 km/h divided by 3.6.
    /// </summary>
    private const float HundredKmhInMetresPerSecond = 27.78f;

    /// <summary>
    /// One property for each enum value exists from the start, so the indexer finds any defined
    /// stat, which reads 0 until the first calculation.
    /// </summary>
    private readonly Dictionary<VehicleStatType, ReactiveProperty<float>> _values =
        Enum.GetValues<VehicleStatType>().ToDictionary(stat => stat, _ => new ReactiveProperty<float>());

    private readonly VehicleStatSystem _stats;
    private readonly float _speedDisplayMultiplier;
    private readonly IDisposable _subscription;

    public VehicleStatsViewModel(
        VehicleStatSystem stats, VehiclesStatsContainer setups, IDataService dataService, CoreConfig config)
    {
        _stats = stats;
        _speedDisplayMultiplier = config.VehicleSpeedSettings.SpeedDisplayMultiplier;

        var vehicle = dataService.Models.Resolve<VehiclesCollectionProgressModel>().CurrentVehicleData;
        var upgrades = Observable.Merge<int>([.. stats.CurrentPartLevel.Values, stats.CurrentVehicleRank]);
        // The latest setup is kept, so a level bought for the same vehicle recalculates with it.
        _subscription = vehicle.Select(data => setups.GetVehicleSetup(data.VehicleId))
            .CombineLatest(upgrades, (setup, _) => setup).Subscribe(RecalculateStats);
    }

    /// <summary>Top speed in km/h, acceleration as the seconds to 100 km/h, and the rest as they are.</summary>
    public ReadOnlyReactiveProperty<float> this[VehicleStatType stat] => _values[stat];

    public void Dispose() => _subscription.Dispose();

    private void RecalculateStats(VehicleSetup? setup)
    {
        // Without a setup the last values stay on show.
        if (setup is null)
            return;

        var levels = _stats.CurrentPartLevel.ToDictionary(part => part.Key, part => part.Value.CurrentValue);
        foreach (var (stat, shown) in _values)
        {
            var value = setup.GetStatValue(stat, _stats.CurrentVehicleRank.CurrentValue, levels);
            // An acceleration of 5 shows as 27.78 / 5, about 5.56 s, so a better car shows a
            // smaller number.
            shown.Value = stat switch
            {
                VehicleStatType.MaxSpeed => value * _speedDisplayMultiplier,
                VehicleStatType.Acceleration => HundredKmhInMetresPerSecond / value,
                _ => value,
            };
        }
    }
}
