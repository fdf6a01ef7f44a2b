/*
 * Pins down the garage's prices and stats with one small vehicle whose only part is its engine.
 * The cost and nitro tests call the calculations directly, while the others bind the same Setup
 * into a RaceRules game through Garage and work on its VehicleStatSystem, setting the money before
 * each purchase they try.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class UpgradeTests
{
    private const VehiclePartType Engine = VehiclePartType.Engine;

    /// <summary>
    /// Each read builds a new object, so no test can see another's changes.
    /// </summary>
    private static VehicleSetup Setup => new()
    {
        RankPrices = [10, 20, 30],
        BaseStats = [new(VehicleStatType.MaxSpeed, [40f]), new(VehicleStatType.NitroDuration, [3f, 0f])],
        Parts = [new() { PartType = Engine, StatSteps = [new(VehicleStatType.MaxSpeed)] }],
    };

    /// <summary>
    /// Each level costs half as much again, and the price stops rising after level 5. Rank 1 goes
    /// on from the unrounded 7593.75: its level 3 is 25628.9, hence 25629, where the rounded 7594
    /// would give 25630.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1000, 1500, 2250, 3375, 5062, 7594, 7594 })]
    [InlineData(1, new[] { 7594, 11391, 17086, 25629, 38443, 57665, 57665 })]
    public void ARankOpensAtThePriceOnWhichTheLastClosed(int rank, int[] prices) =>
        Assert.Equal(prices, Enumerable.Range(0, 7).Select(level => Setup.GetUpgradeCost(Engine, rank, level)));

    [Theory]
    [InlineData(999, false, 0, 999)]
    [InlineData(1000, false, 1, 0)]
    [InlineData(999, true, 0, 999)]
    [InlineData(1000, true, 1, 1000)]
    public void AnUpgradeNeedsTheBalanceEvenWhenTheTutorialMakesItFree(int money, bool inTutorial, int level, int left)
    {
        using var game = Garage();
        game.SetMoney(money);
        if (inTutorial)
            game.Get<ITutorialSystem>().BeginGarageTutorialFlow();
        var stats = game.Get<VehicleStatSystem>();
        int completions = 0;

        stats.TryUpgradePart(Engine, () => completions++);

        Assert.Equal((level, level, left), (stats.CurrentPartLevel[Engine].CurrentValue, completions, game.Money));
        // Even the free upgrade leaves this false, as the 1000 kept is short of the next price of
        // 1500.
        Assert.False(stats.CanUpgrade[Engine].CurrentValue);
    }

    [Fact]
    public void RankingUpResetsThePartsAndStillAddsSpeed()
    {
        using var game = Garage();
        var stats = game.Get<VehicleStatSystem>();
        for (int level = 0; level < 6; level++)
            stats.UpgradePart(Engine);
        // One short of the first rank price, so the speed stays at 40 plus six engine steps.
        game.SetMoney(9);
        stats.TryRankUpVehicle();
        Assert.Equal(46f, stats.GetCurrentVehicleStats().MaxSpeed);

        game.SetMoney(10);
        stats.TryRankUpVehicle();

        // The engine is back at level 0, yet the speed goes from 46 to 47. The 0 listed for the
        // second rank leaves the nitro duration at 3.
        Assert.Equal(new CurrentVehicleStats(47f, 0f, 0f, 0f, NitroDuration: 3f), stats.GetCurrentVehicleStats());
        Assert.Equal((0, 20, 7594), (game.Money, stats.RankUpPrice.CurrentValue, stats.UpgradeCosts[Engine].CurrentValue));
    }

    [Fact]
    public void NitroPowerScalesBothNitroMultipliers()
    {
        var tuning = new StatDerivedVehicleParams(new(40f, 10f, 0f, NitroPower: 50f, 3f), new(), Setup);

        Assert.Equal(1.8f, tuning.NitroSpeedMultiplier, 4);
        Assert.Equal(2.1f, tuning.NitroAccelerationMul, 4);
    }

    private static RaceRules Garage() =>
        new(bind => bind.Instance(new VehiclesStatsContainer { VehicleSetups = { ["Vehicle_1"] = Setup } }));
}
