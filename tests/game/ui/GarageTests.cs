/*
 * Covers the garage: buying part upgrades, earning them by video, ranking up, and the display of
 * stats. Each test starts with the garage tab open and sets Money to the exact amount its case
 * needs. Stats holds the levels and prices the tests compare with the screen, and Relaunch or the
 * event log shows what was kept or reported.
 */
namespace Veldrun.Game.Tests;

public sealed class GarageTests : MenuFixture
{
    public GarageTests() => OpenTab("GarageTab");

    private VehicleStatSystem Stats => Game.Resolve<VehicleStatSystem>();

    private int EngineLevel => Stats.CurrentPartLevel[VehiclePartType.Engine].CurrentValue;

    private static VehiclePartButtonView EngineCard => View<GarageScreenView>().VehiclePartButtons[0];

    /// <summary>
    /// A row counts as shown only if it is active and not fully transparent, so a row that has
    /// faded out is left out even while its node stays active.
    /// </summary>
    private static IEnumerable<VehicleStatType> StatsOnShow =>
        View<VehicleStatsView>().Rows.Where(row => row.Node.Active && row.Group.Alpha > 0f).Select(row => row.StatType);

    [Fact]
    public void FranticClicksBuyOnlyWhatTheMoneyCoversAndTheSignalComesFirst()
    {
        List<int> levelsAtSignal = [];
        Game.Resolve<ISignalBusService>().Subscribe<UpgradeVehiclePartSignal>(_ => levelsAtSignal.Add(EngineLevel));
        SetOnline(false);
        // One more than the price covers a single upgrade and leaves 1, so a second purchase would
        // show in both the level and the money.
        Money = Stats.UpgradeCosts[VehiclePartType.Engine].CurrentValue + 1;

        Mash("UpgradeEngine");

        // The handler reads the level at the moment of the signal; 0 means the signal came before
        // the upgrade took effect.
        Assert.Equal([0], levelsAtSignal);
        Assert.Equal((1, "1"), (EngineLevel, View<GarageScreenView>().MoneyText.Text));
        Assert.Equal([true, false, false, false, false, false], EngineCard.Levels.Select(pip => pip.Active));
        Assert.True(EngineCard.CannotUpgradeView.Active);
    }

    [Fact]
    public void AVideoUpgradesAPartOnceUntilAPaidUpgradeOfThatPart()
    {
        Money = 0;
        Mash("WatchEngine");
        Host.Run(10f);
        Assert.Equal(["engine 1 rw"], UpgradesReported());

        Relaunch();
        OpenTab("GarageTab");
        // The used-up video is remembered for the engine alone: after the relaunch its button
        // stays blocked while the nitro one works.
        Assert.Equal((1, false, true), (EngineLevel, CanPress("WatchEngine"), CanPress("WatchNitro")));
        // Paying for nitro must not free the engine's video; only the engine purchase that follows
        // does.
        BuyWithLastMoney(VehiclePartType.Nitro);
        Assert.False(CanPress("WatchEngine"));
        BuyWithLastMoney(VehiclePartType.Engine);
        Assert.True(CanPress("WatchEngine"));
    }

    [Fact]
    public void RankingUpNeedsEveryPartAndTheMoneyAndJudgesTheNextPriceAfresh()
    {
        var button = View<GarageScreenView>().RankUpButton;
        var badge = Game.Resolve<GarageNotificationService>().HasAffordablePurchase;
        var price = Stats.RankUpPrice.CurrentValue;
        Money = 2 * price;
        // The money would cover two rank-ups here, so it is the unfinished parts that block the
        // button.
        Assert.False(CanPress("RankUp"));

        MaxOutParts();
        Money = price - 1;
        Assert.Equal((false, Color.Red, false), (CanPress("RankUp"), button.PriceText.Color, badge.CurrentValue));

        Money = 2 * price;
        Assert.True(badge.CurrentValue);
        Mash("RankUp");
        // One price is spent and one is left, and the engine is back at level 0. A second rank-up
        // in the same burst of clicks would have taken the rest.
        Assert.Equal((1, price, 0), (Stats.CurrentVehicleRank.CurrentValue, Money, EngineLevel));
        Assert.False(Game.Resolve<GarageScreenViewModel>().CanRankUp.CurrentValue);
        Assert.Equal([$"1 {price} {price}"], Events.Values("rank_up_buy", "rank_number", "spent", "balance_after"));

        BuyWithLastMoney(VehiclePartType.Engine);
        // The reported level runs on across ranks: the first engine upgrade after ranking up is 7,
        // although EngineLevel itself began again from 0.
        Assert.Equal("engine 7 money", UpgradesReported()[^1]);
    }

    [Fact]
    public void AtTheTopRankNothingIsForSale()
    {
        Money = 1_000_000;
        for (var rank = 0; rank < VehicleStatSystem.MAX_VEHICLE_RANK; rank++)
        {
            // Ranking up resets the parts, so they have to be raised again for every rank.
            MaxOutParts();
            Host.Click("RankUp");
        }

        var garage = View<GarageScreenView>();
        Assert.All(garage.Stars, star => Assert.True(star.Active));
        Assert.True(garage.RankUpButton.MaxRankView.Active && EngineCard.MaxLevelView.Active && !EngineCard.LevelsRoot.Active);
        // CanPress is passed as the predicate, so the assertion fails if any one of these buttons
        // can still be pressed.
        Assert.DoesNotContain(["RankUp", "UpgradeEngine", "WatchEngine", "DesignSection"], CanPress);
        Assert.False(Game.Resolve<GarageNotificationService>().HasAffordablePurchase.CurrentValue);
    }

    [Theory]
    [InlineData(VehiclePartType.Engine, VehicleStatType.MaxSpeed, VehicleStatType.Acceleration)]
    [InlineData(VehiclePartType.Tracktion, VehicleStatType.Acceleration, VehicleStatType.Tracktion)]
    [InlineData(VehiclePartType.Suspension, VehicleStatType.MaxSpeed, VehicleStatType.Tracktion)]
    [InlineData(VehiclePartType.Nitro, VehicleStatType.NitroPower, VehicleStatType.NitroDuration)]
    public void AnUpgradeClosesTheInfoAndFloatsOnlyItsOwnStats(VehiclePartType part, VehicleStatType first, VehicleStatType second)
    {
        Assert.Empty(StatsOnShow);
        OpenTab("Info");
        // With the info open the rows must cover every stat, in the order the enum declares them.
        Assert.Equal(Enum.GetValues<VehicleStatType>(), StatsOnShow);

        BuyWithLastMoney(part);
        // Shortly after the purchase only the two affected stats are up, and two seconds later
        // they must have gone by themselves.
        Host.Run(0.3f);
        Assert.Equal([first, second], StatsOnShow);
        Host.Run(2f);
        Assert.Empty(StatsOnShow);
    }

    private string[] UpgradesReported() =>
        Events.Values("upgrade_buy", "name_upgrade", "level_upgrade", AnalyticsEventKeys.PurchaseMethod);

    private void BuyWithLastMoney(VehiclePartType part)
    {
        Money = Stats.UpgradeCosts[part].CurrentValue;
        // The button name is built from the enum member, so renaming a part also changes the
        // button this looks for.
        Host.Click($"Upgrade{part}");
    }

    private void MaxOutParts()
    {
        // Goes straight to the stat system rather than through clicks. The inner loop relies on
        // each call raising the level, since nothing else ends it.
        foreach (var (part, level) in Stats.CurrentPartLevel)
        {
            while (level.CurrentValue < GarageLimits.MaxPartLevel)
                Stats.UpgradePart(part);
        }
    }
}
