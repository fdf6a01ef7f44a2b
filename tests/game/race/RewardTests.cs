/*
 * Tests what a race pays and how the prize tables work out the amounts. The first test enters
 * states by hand and follows the reward from its announcement to the claim; the others call the
 * tables directly.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class RewardTests
{
    [Fact]
    public void EachRacePaysExperienceAtOnceAndMoneyOnlyWhenClaimed()
    {
        using var game = new RaceRules();
        game.SetMoney(0);
        new PaperRacer("Player", 0.5f).Join(game.Get<IRaceTelemetryHub>());
        new PaperRacer("Rival", 0.9f).Join(game.Get<IRaceTelemetryHub>());
        game.Host.Frame();
        var rewards = game.Get<LevelRewardSystem>();
        using var announced = rewards.LevelReward.Skip(1).ToLiveList();

        // `Race` stands between the two finishes so that the state really changes and the second
        // one counts as a race of its own.
        foreach (var state in (GameStateId[])[GameStateId.PostRace, GameStateId.Race, GameStateId.PostRace])
            game.States.Enter(state);

        // The player's 0.5 is behind the rival's 0.9, so both races pay for second place.
        var second = CareerTuning.Prizes.GetReward(2);
        Assert.Equal([second, second], announced.ToArray());
        Assert.Equal((2, 0), (game.Get<PlayerXPSystem>().CurrentLevel.CurrentValue, game.Money));

        rewards.ClaimReward(750, 3);
        Assert.Equal((750, 3), (game.Money, game.Get<PlayerCurrencySystem>().CurrentHardCurrency.CurrentValue));
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 40)]
    [InlineData(9, 40)]
    [InlineData(0, 40)]
    public void APlaceOffTheTableIsPaidAsTheLast(int place, int money)
    {
        // Two entries only: places 9 and 0 both fall outside and get the last entry's 40.
        var table = new LevelRewardSetupByPlace { Rewards = [new(100, 2, 30), new(40, 1, 10)] };

        Assert.Equal(money, table.GetReward(place).SoftCurrency);
    }

    [Fact]
    public void TheFormulaPreviewsTenPlacesInAlignedColumns()
    {
        string[] lines = new LevelRewardSetup().PreviewRewardsTable.Split('\n');

        Assert.Equal("level 1  (soft/hard: L^1.22*(1/p)^0.72; xp: L^1.29*(1/p)^0.72)", lines[0]);
        // The second row follows from the first: (1/2)^0.72 is about 0.607, which turns 80, 100
        // and 8 into 49, 61 and 5.
        Assert.Equal([" # XP Soft Hard", "---------------", " 1 80  100    8", " 2 49   61    5"], lines[1..5]);
        // A title, a header, a rule and ten places.
        Assert.Equal(13, lines.Length);
    }
}
