namespace Veldrun.Content.Tracks;

/// <summary>A racer leaving a jump: its speed along the track, in metres per second, and whether its tap counted.</summary>
public readonly record struct Takeoff(float Speed, bool Tapped = false)
{
    /// <summary>The slowest and the fastest ways off a jump, between which every flight lies.</summary>
    public static IReadOnlyList<Takeoff> Extremes { get; } =
    [
        // Bots neither speed up for a jump nor tap.
        new(StockSpeed - BotAIController.PaceReach),

        // The tap adds nothing while nitro burns, so the fastest flight is one or the other.
        new(TopSpeed * TopNitro),
        new(TopSpeed, Tapped: true),
    ];

    /// <summary>The speed of an unimproved bike, which a take-off forces on the player.</summary>
    public static float StockSpeed => Bikes.Min(bike => Stats(bike, rank: 0, level: 0).MaxSpeed);

    /// <summary>The best bike's speed: every rank and every part bought.</summary>
    private static float TopSpeed => Bikes.Max(bike => Best(bike).MaxSpeed);

    private static float TopNitro => Bikes.Max(bike => Best(bike).NitroSpeedMultiplier);

    private static IEnumerable<VehicleSetup> Bikes => UpgradeTuning.Vehicles.VehicleSetups.Values;

    private static StatDerivedVehicleParams Best(VehicleSetup bike) => Stats(bike, bike.GetRanksCount() - 1, bike.MaxLevel);

    private static StatDerivedVehicleParams Stats(VehicleSetup bike, int rank, int level)
    {
        float Stat(VehicleStatType stat) => bike.GetStatValueForUnifiedLevel(stat, rank, level);
        var stats = new CurrentVehicleStats(
            Stat(VehicleStatType.MaxSpeed),
            Stat(VehicleStatType.Acceleration),
            Stat(VehicleStatType.Tracktion),
            Stat(VehicleStatType.NitroPower),
            Stat(VehicleStatType.NitroDuration));
        return new StatDerivedVehicleParams(stats, VehicleTuning.Motorcycle.Speed, bike);
    }
}
