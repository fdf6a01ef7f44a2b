namespace Veldrun.Game.Tests.Race;

public sealed class WholeRaceTests
{
    private static readonly RingRace.Setup Course = new()
    {
        Bots = 5,
        Furnish = scene =>
        {
            RingRace.AddDriftZone(scene, 300f, 450f);
            RingRace.Place(scene, new JumpTrigger { TriggerSize = new Vector3(17f, 3f, 25f) }, 650f);
            RingRace.AddDriftZone(scene, 1000f, 1150f);
            RingRace.Place(scene, new JumpTrigger { TriggerSize = new Vector3(17f, 3f, 25f) }, 1350f);
        },
    };

    [Fact]
    public void ARaceRunsFromTheGridToTheResultsAndGivesEveryPlaceOnce()
    {
        using var race = RingRace.Started(Course);
        var places = race.Hub.Racers.Values.Select(racer => racer.Position).ToList();
        Assert.Equal(6, race.Player.Position.CurrentValue);

        int place = new TestRider(race.Game, isSkilled: true).RideToFinish(
            eachFrame: () => Assert.Equal([1, 2, 3, 4, 5, 6], places.Select(position => position.CurrentValue).Order()));
        race.Game.RunUntil(GameStateId.Results);
        race.Host.RunUntil(() => race.Hub.Racers.Count == 0);

        Assert.Equal([1, 2, 3, 4, 5, 6], race.Hub.RacerResultData.Select(row => row.Position));
        Assert.Equal(place, race.Hub.RacerResultData.Single(row => row.IsPlayer).Position);
        Assert.Equal(CareerTuning.Prizes.GetReward(place), race.Game.Resolve<LevelRewardSystem>().LevelReward.CurrentValue);
        Assert.Empty(race.Game.Resolve<TrickSystem>().TrickModels);
        Assert.Empty(race.Host.Errors);
    }

    [Fact]
    public void TheSameSeedGivesTheSameRace()
    {
        static List<(string, float, float)> Run(int seed)
        {
            using var race = RingRace.Started(Course with { Seed = seed });
            new TestRider(race.Game, isSkilled: true).RideToFinish();
            return [.. race.Hub.Racers.Values.Select(r => (r.RacerId, r.TrackProgress01.CurrentValue, r.StopwatchTime.CurrentValue))];
        }

        var first = Run(seed: 7);

        Assert.Equal(first, Run(seed: 7));
        Assert.NotEqual(first, Run(seed: 8));
    }

    [Theory]
    [InlineData(3, new[] { 70, 60, 50 })]
    [InlineData(7, new[] { 70, 60, 50, 40, 30 })]
    public void BotsFillTheGridFromTheFrontAndWaitForTheStart(int wanted, int[] metresPastTheLine)
    {
        using var race = new RingRace(new() { Bots = wanted });
        race.Load();
        var grid = race.Bots.ConvertAll(bot => bot.Transform.Position);
        race.Host.Run(0.2f);

        var bots = race.Bots;
        Assert.Equal(metresPastTheLine, bots.Select(bot => Maths.RoundToInt(bot.LeadOver(race.Player.VehicleController) / 10f) * 10 + 20));
        Assert.Equal(Enumerable.Range(0, bots.Count), bots.Select(bot => bot.ChainTargetRank).Order());
        Assert.All(bots.Zip(grid), pair => Assert.InRange(Vector3.Distance(pair.First.Transform.Position, pair.Second), 0f, 0.5f));
        Assert.Equal(-2.5f, bots[0].VehicleController.LateralOffset, 0.1f);
        Assert.All(bots, bot => Assert.IsType<IdleState>(bot.StateMachine.CurrentState));
        Assert.Equal(wanted > bots.Count, race.Host.Logs.Any(entry => entry.Message.Contains("but only 5 spawn points")));
    }

    [Fact]
    public void ALevelWithTwoPlayerSpawnsIsRefused()
    {
        using var race = new RingRace(new() { Furnish = scene => RingRace.Place(scene, new SpawnTrigger { Type = SpawnType.Player }, 5f) });

        race.Load();

        Assert.Contains(race.Host.Errors, error => error.Contains("Multiple SpawnTriggers with SpawnType.Player"));
    }
}
