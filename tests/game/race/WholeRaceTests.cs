/*
 * Runs races on the ring track, and one level opened directly, through the headless host and
 * checks what holds across the whole game: places, results, rewards, repeatability, the grid and
 * the fuel from drifting. Most tests start from RingRace, either already started or only loaded,
 * and let TestRider or the pointer play the player. They then read the telemetry hub, the services
 * and the host's error list.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class WholeRaceTests
{
    /// <summary>
    /// Shared by several tests, which vary it using with and so leave this copy alone. Furnish
    /// creates its triggers inside the callback, so every scene gets its own.
    /// </summary>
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
        // The position properties are collected now because the hub has no racers left at the end
        // of the test.
        var places = race.Hub.Racers.Values.Select(racer => racer.Position).ToList();
        // The player starts behind all five bots.
        Assert.Equal(6, race.Player.Position.CurrentValue);

        int place = new TestRider(race.Game, isSkilled: true).RideToFinish(
            eachFrame: () => Assert.Equal([1, 2, 3, 4, 5, 6], places.Select(position => position.CurrentValue).Order()));
        race.Game.RunUntil(GameStateId.Results);
        race.Host.RunUntil(() => race.Hub.Racers.Count == 0);

        // The rows are not sorted here, so the hub itself has to list them by place.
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
            // The values are copied into a list before the race is disposed. They are taken as the
            // player finishes, wherever the bots are by then, and compared without tolerance.
            return [.. race.Hub.Racers.Values.Select(r => (r.RacerId, r.TrackProgress01.CurrentValue, r.StopwatchTime.CurrentValue))];
        }

        var first = Run(seed: 7);

        Assert.Equal(first, Run(seed: 7));
        Assert.NotEqual(first, Run(seed: 8));
    }

    /// <summary>
    /// Three bots take the foremost slots, 50, 40 and 30 ahead of the player. Asking for seven
    /// yields five, one for each spawn point, and a log message.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 50, 40, 30 })]
    [InlineData(7, new[] { 50, 40, 30, 20, 10 })]
    public void BotsFillTheGridFromTheFrontAndWaitForTheStart(int wanted, int[] leads)
    {
        using var race = new RingRace(new() { Bots = wanted });
        race.Load();
        var grid = race.Bots.ConvertAll(bot => bot.Transform.Position);
        race.Host.Run(0.2f);

        var bots = race.Bots;
        // Leads are rounded to the nearest ten, so 48.7 would count as 50.
        Assert.Equal(leads, bots.Select(bot => Maths.RoundToInt(bot.LeadOver(race.Player.VehicleController) / 10f) * 10));
        Assert.Equal(Enumerable.Range(0, bots.Count), bots.Select(bot => bot.ChainTargetRank).Order());
        Assert.All(bots.Zip(grid), pair => Assert.InRange(Vector3.Distance(pair.First.Transform.Position, pair.Second), 0f, 0.5f));
        Assert.Equal(-2.5f, bots[0].VehicleController.LateralOffset, 0.1f);
        Assert.All(bots, bot => Assert.IsType<IdleState>(bot.StateMachine.CurrentState));
        Assert.Equal(wanted > bots.Count, race.Host.Logs.Any(entry => entry.Message.Contains("but only 5 spawn points")));
    }

    [Fact]
    public void ALevelOpenedByItselfStartsWithoutACountdown()
    {
        using var game = new TestGame(settings: new HostSettings { Scene = Levels.All[^1].SceneName });

        game.Host.Pointer.Press(Screen.Size / 2f);
        game.Host.Run(8f);

        var racers = game.Resolve<IRaceTelemetryHub>().Racers.Values;
        Assert.Equal(GameStateId.Boot, game.State);
        Assert.NotEmpty(racers);
        Assert.All(racers, racer => Assert.True(racer.SpeedKmh.CurrentValue > 0f));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void ADriftEarnsFuelByItsSpeedAndLength()
    {
        using var race = RingRace.Started(Course with { Bots = 0 });
        var points = race.Player.NitroPointsModel.CurrentValue!;
        using var earned = points.AddNitroPointsCommand.ToLiveList();
        var machine = race.Player.StateMachine;
        race.Host.Pointer.Press(Screen.Size / 2f);
        race.Host.RunUntil(machine.IsInState<DriftPrepareState>);
        // The condition also does the steering: each check drags the pointer another 15 pixels
        // until the drift begins.
        race.Host.RunUntil(() =>
        {
            race.Host.Pointer.MoveBy(new Vector2(15f, 0f));
            return machine.IsInState<DriftState>();
        });

        float entry = machine.Controller.SplineProgress;
        race.Host.RunUntil(machine.IsInState<NormalState>);
        // Progress is a share of the track, so its change times the length gives the metres
        // drifted.
        float metres = (machine.Controller.SplineProgress - entry) * machine.Controller.SplineLength;
        race.Host.Run(1f);

        // Speed summed over time is distance, so the fuel depends on the metres alone: 100 of them
        // earn 15 times the display multiplier.
        Assert.Equal(0.15f * machine.Controller.SpeedDisplayMultiplier * metres, earned.Sum(), 1f);
        Assert.Equal(earned.Sum(), points.ActionPoints.CurrentValue, 0.01f);
    }

    [Fact]
    public void ALevelWithTwoPlayerSpawnsIsRefused()
    {
        var second = new SpawnTrigger { Type = SpawnType.Player };
        // The ring has a player spawn of its own, so one more makes two. The refusal arrives as a
        // logged error, not as an exception.
        using var race = new RingRace(new() { Furnish = scene => RingRace.Place(scene, second, 5f) });

        race.Load();

        Assert.Contains(race.Host.Errors, error => error.Contains("Multiple SpawnTriggers with SpawnType.Player"));
    }
}
