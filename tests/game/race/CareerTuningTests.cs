/*
 * Plays careers through the game's own systems to check their pacing. FinishRace pays out a race's
 * experience and money, and BuySomething spends the money on a part or a rank. xUnit builds a new
 * instance for each test case, so each career starts on a fresh _game. The asserted ranges depend
 * on prizes, experience table and prices together, so changing one of these can move several
 * results.
 */
using Feature = Core.Services.Data.GameFeatureProgressID;

namespace Veldrun.Game.Tests.Race;

/// <summary>Plays whole careers on the shipped prizes, experience table and prices.</summary>
public sealed class CareerTuningTests : IDisposable
{
    private const int LastPlace = 8;

    private readonly RaceRules _game = new();

    private VehicleStatSystem Garage => _game.Get<VehicleStatSystem>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(LastPlace)]
    public void FeaturesComeOneAtATimeForWinnersAndLosersAlike(int place)
    {
        var features = _game.Get<FeatureProgressSystem>();
        Assert.True(features.IsFeatureAvailable(Feature.None));

        var unlockedAfter = new Dictionary<Feature, int>();
        for (int race = 1; race <= 30; race++)
        {
            FinishRace(place, multiplier: 1);
            // Skip(1) leaves out None, which is open from the start. TryAdd keeps the first race
            // that found a feature open, as later races find it again.
            foreach (var feature in Enum.GetValues<Feature>().Skip(1).Where(features.IsFeatureAvailable))
                unlockedAfter.TryAdd(feature, race);
        }

        Assert.Equal([Feature.Garage, Feature.Tricks, Feature.Spinning, Feature.Desert_Biome], unlockedAfter.Keys);
        // Distinct race numbers mean that no single race opened two features.
        Assert.Distinct(unlockedAfter.Values);
        Assert.Equal(1, unlockedAfter[Feature.Garage]);
        Assert.InRange(unlockedAfter[Feature.Tricks], 3, 4);
    }

    [Fact]
    public void TheGarageTutorialIsAffordableEvenIfNoPrizeWasClaimed() =>
        Assert.True(Garage.CanUpgrade[VehiclePartType.Engine].CurrentValue);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void SpinningTheRouletteReachesTheTopRankInFortyToSixtyRaces(int place)
    {
        int races = 0;
        // The cap of 200 ends a career that stalls, and the range check below then fails instead
        // of the loop hanging.
        for (; Garage.CurrentVehicleRank.CurrentValue < VehicleStatSystem.MAX_VEHICLE_RANK && races < 200; races++)
        {
            FinishRace(place, multiplier: 4);
            while (BuySomething()) { }
        }

        Assert.InRange(races, 40, 60);
        Assert.InRange(Garage.GetCurrentVehicleStats().MaxSpeed, 54f, 56f);
    }

    [Fact]
    public void RankingUpNeverLowersAStat()
    {
        var setup = Garage.GetCurrentVehicleSetup();
        foreach (var stat in Enum.GetValues<VehicleStatType>())
        {
            // The first level of the next rank must beat the last level of this one, or ranking up
            // would feel like a loss.
            for (int rank = 0; rank < VehicleStatSystem.MAX_VEHICLE_RANK; rank++)
                Assert.True(setup.GetBaseStatValue(stat, rank + 1) > setup.GetStatValueForUnifiedLevel(stat, rank, setup.MaxLevel));
        }
    }

    private void FinishRace(int place, int multiplier)
    {
        var prize = CareerTuning.Prizes.GetReward(place);
        _game.Get<PlayerXPSystem>().ApplyXp(prize.XP);
        _game.Get<PlayerXPSystem>().GrantPendingPostTableRewards();
        _game.Get<LevelRewardSystem>().ClaimReward(prize.SoftCurrency * multiplier, prize.HardCurrency);
    }

    /// <summary>
    /// A rank is tried once no part is below the top level. Money that did not fall means the
    /// purchase was refused, which ends the caller's loop.
    /// </summary>
    private bool BuySomething()
    {
        int before = _game.Money;
        var unfinished = Garage.CurrentPartLevel.Where(part => part.Value.CurrentValue < VehiclePartData.MAX_LEVEL).ToList();
        if (unfinished.Count == 0)
            Garage.TryRankUpVehicle();
        else
            Garage.TryUpgradePart(unfinished.MinBy(part => Garage.UpgradeCosts[part.Key].CurrentValue).Key);

        return _game.Money < before;
    }
}
