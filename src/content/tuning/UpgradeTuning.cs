using static RaceSession.Progression.VehicleStatType;

namespace Veldrun.Content.Tuning;

/// <summary>
/// The garage's stats and prices. At first a plain prize buys an upgrade every race or two; spinning the roulette after
/// each race reaches the top rank in about fifty.
/// </summary>
public static class UpgradeTuning
{
    private const float PriceGrowth = 1.1f;

    public static VehiclesStatsContainer Vehicles => new() { VehicleSetups = { ["Vehicle_1"] = Motocrosser } };

    private static VehicleSetup Motocrosser => new()
    {
        RankPrices = [1000, 2000, 3500],
        BaseNitroSpeedMul = 1.2f,
        BaseNitroAccelMul = 1.8f,

        // Each rank starts one step above the best of the rank before, so that ranking up never takes anything away.
        BaseStats =
        [
            new(MaxSpeed, [42f]),
            new(Acceleration, [15f, 18.5f, 22f, 25.5f]),
            new(Tracktion, [30f, 51f, 72f, 93f]),
            new(NitroPower, [5f, 8.5f, 12f, 15.5f]),
            new(NitroDuration, [4f, 4.7f, 5.4f, 6.1f]),
        ],
        Parts =
        [
            Part(VehiclePartType.Engine, 360, new(MaxSpeed, 0.5f), new(Acceleration, 0.1f)),
            Part(VehiclePartType.Tracktion, 280, new(Tracktion, 2f), new(Acceleration, 0.4f)),
            Part(VehiclePartType.Suspension, 300, new(MaxSpeed, 0.12f), new(Tracktion, 1f)),
            Part(VehiclePartType.Nitro, 340, new(NitroPower, 0.5f), new(NitroDuration, 0.1f)),
        ],
    };

    private static PartUpgradeSettings Part(VehiclePartType part, int firstPrice, params StatStep[] steps) =>
        new() { PartType = part, BaseCost = firstPrice, CostMultiplier = PriceGrowth, StatSteps = steps };
}
