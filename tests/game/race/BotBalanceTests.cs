/*
 * Rides whole races with seeds 1 to 3 and judges the bots by the places a scripted rider takes.
 * Places opens a game for each seed, selects the level, starts the race and lets TestRider ride it
 * to the finish. Races / 2 is 1 in whole numbers, so each check asks for two races out of three.
 */
namespace Veldrun.Game.Tests.Race;

/// <summary>Races the shipped bots on the shipped levels.</summary>
public sealed class BotBalanceTests
{
    private const int Races = 3;
    private const int LevelWithTricks = 4;

    [Fact]
    public void ASkilledRiderUsuallyWinsTheFirstLevel() =>
        Assert.True(Places(LevelBiom.Forest, 0, isSkilled: true).Count(place => place == 1) > Races / 2);

    [Fact]
    public void OnTheLastLevelSkillReachesThePodiumAndHoldingTheButtonDoesNotWin()
    {
        Assert.True(Places(LevelBiom.Desert, 4, isSkilled: true).Count(place => place <= 3) > Races / 2);
        Assert.True(Places(LevelBiom.Desert, 4, isSkilled: false).Count(place => place > 1) > Races / 2);
    }

    /// <summary>
    /// The sequence is lazy: a race runs when the count reaches it, and its game is disposed before
    /// the next one opens.
    /// </summary>
    private static IEnumerable<int> Places(LevelBiom biom, int index, bool isSkilled) => Enumerable.Range(1, Races).Select(seed =>
    {
        using var game = TestGame.InMenu(new HostSettings { Seed = seed });
        game.Model<PlayerXPModel>().ApplyXp(0, LevelWithTricks);
        var progress = game.Model<PlayerLevelProgressModel>();
        progress.ClearLastUnlockedFeature();
        progress.ApplyGameplaySelection(biom, index, LevelFlowMode.Sequential);

        game.StartRace();
        return new TestRider(game, isSkilled).RideToFinish();
    });
}
