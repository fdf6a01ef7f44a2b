/*
 * Checks how experience turns into levels, unlocked features and bonus money. ApplyXp raises the
 * level at once but only sets the money for levels past the table aside;
 * GrantPendingPostTableRewards pays it out later, so the two calls must come in that order. With
 * builds a game on a given table, and the tests read the results from the systems or from the
 * saved models.
 */
using Feature = Core.Services.Data.GameFeatureProgressID;

namespace Veldrun.Game.Tests.Race;

public sealed class ExperienceTests
{
    /// <summary>
    /// Level 2 costs 100 and level 3 another 150, so levels past the table begin after 250
    /// experience.
    /// </summary>
    private static readonly PlayerXPSettings Table = new()
    {
        XpToLevel = new() { [2] = new(100, Feature.Shop), [3] = new(150, Feature.Tricks) },
    };

    /// <summary>
    /// With 380, levels 2 and 3 take 250 and leave 130. With 2750, the 2500 left over buys two more
    /// levels at 1000 each, leaving 500 and a bonus of 2000. A negative amount changes nothing.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99, 0)]
    [InlineData(380, 3, 130, 0)]
    [InlineData(2750, 5, 500, 2000)]
    [InlineData(-40, 1, 0, 0)]
    public void ExperienceCarriesOverLevelsAndPaysOnceForThosePastTheTable(int xp, int level, int left, int bonus)
    {
        using var game = With(Table);
        game.SetMoney(0);
        var system = game.Get<PlayerXPSystem>();

        system.ApplyXp(xp);
        Assert.Equal((level, left, 0), (system.CurrentLevel.CurrentValue, system.CurrentXP.CurrentValue, game.Money));
        // The visual baseline stays at the old level after ApplyXp, so that a transition can still
        // be shown from there.
        Assert.Equal((1, 0, 100), (system.VisualBaselineLevel, system.VisualBaselineXp, system.VisualBaselineNextLevelXp));
        Assert.Equal(xp > 0, system.HasPendingVisualTransition);

        system.GrantPendingPostTableRewards();
        // The second call must pay nothing, as the first one empties the pending sum.
        system.GrantPendingPostTableRewards();
        Assert.Equal(bonus, game.Money);
    }

    [Fact]
    public void LevelUpsPastTheTableOnFullPendingMoneyPayUpToTheTopOfANearFullBalance()
    {
        using var game = With(Table);
        game.SetMoney(int.MaxValue - 100);
        var system = game.Get<PlayerXPSystem>();
        game.Saved<PlayerXPModel>().AddPendingPostTableMoney(int.MaxValue);

        // This buys one level past the table, whose bonus no longer fits into the full pending
        // sum.
        system.ApplyXp(250 + 1000);
        Assert.Equal(int.MaxValue, game.Saved<PlayerXPModel>().PendingPostTableMoney);

        system.GrantPendingPostTableRewards();
        // The balance had room for just 100, yet the pending sum is cleared in full.
        Assert.Equal((int.MaxValue, 0), (game.Money, game.Saved<PlayerXPModel>().PendingPostTableMoney));
    }

    [Fact]
    public void ExperiencePastTheLargestSumStopsThereInsteadOfWrapping()
    {
        using var game = With(new PlayerXPSettings { XpToLevel = new(Table.XpToLevel), OffLevelReward = new(int.MaxValue) });
        var system = game.Get<PlayerXPSystem>();
        system.ApplyXp(50);

        // 50 plus int.MaxValue stops at int.MaxValue. Levels 2 and 3 then take 250, and the huge
        // price of the next level keeps the rest in place.
        system.ApplyXp(int.MaxValue);

        Assert.Equal((3, int.MaxValue - 250), (system.CurrentLevel.CurrentValue, system.CurrentXP.CurrentValue));
    }

    [Fact]
    public void OfSeveralUnlocksAtOnceTheLastInTheFixedOrderIsPending()
    {
        using var game = With(Table);

        game.Get<PlayerXPSystem>().ApplyXp(250);

        var save = game.Saved<PlayerLevelProgressModel>();
        // Shop belongs to level 2 and Tricks to level 3, yet Shop comes last: the fixed order
        // decides, not the order of levels.
        Assert.Equal([Feature.Tricks, Feature.Shop], save.UnlockedGameMechanics.ToArray());
        Assert.Equal(Feature.Shop, save.LastUnlockedFeature);
        Assert.False(game.Get<FeatureProgressSystem>().IsFeatureAvailable(Feature.Garage));
    }

    [Fact]
    public void SkippingProgressUnlocksEverythingOnANewSave()
    {
        // No experience is applied here; building the game on this table is enough to unlock
        // everything.
        using var game = With(new PlayerXPSettings { SkipProgressTracking = true });

        var save = game.Saved<PlayerLevelProgressModel>();
        Assert.Equal((LevelBiom.Desert, Feature.Wardrobe), (save.CurrentBiom, save.LastUnlockedFeature));
    }

    [Fact]
    public void AnOddTableStillGivesSoundAnswers()
    {
        // The table has gaps, a price of zero and Garage listed twice. The later entry, 7, counts
        // for Garage, a gap such as level 5 gives None, and level 8 lies past the table.
        var table = new PlayerXPSettings
        {
            XpToLevel = new() { [3] = new(0, Feature.Garage), [7] = new(10, Feature.Garage) },
            OffLevelReward = new(0),
        };

        Assert.Equal(1, table.GetXpForLevel(2));
        Assert.Equal(1000, table.GetXpForLevel(7));
        Assert.Equal(7, table.GetRequiredLevelForFeature(Feature.Garage));
        Assert.Equal(Feature.None, table.GetFeatureProgressIDForLevel(5));
        Assert.Equal(Feature.BonusMoney, table.GetFeatureProgressIDForLevel(8));
    }

    /// <summary>
    /// The same table fills both arguments, so the provider's choice between them cannot matter.
    /// </summary>
    private static RaceRules With(PlayerXPSettings table) =>
        new(bind => bind.Instance<IPlayerXPSettingsProvider>(new PlayerXPSettingsProvider(table, table)));
}
