/*
 * Tests how the telemetry hub gives racers their places, locks them at the finish and lists the
 * results. `PaperRacer` objects with a settable progress join the hub of a `RaceRules` game, and
 * `Host.Frame()` makes the hub place them anew. A place of 0 means not placed yet. State changes
 * are made by hand through `States`, without a real race behind them.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class RaceTelemetryHubTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no racer carries over from one test to the
    /// next.
    /// </summary>
    private readonly RaceRules _game = new();

    private IRaceTelemetryHub Hub => _game.Get<IRaceTelemetryHub>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PlacesFollowProgressAndTiesGoByOrdinalId()
    {
        PaperRacer[] racers = [Join("Blaze_2", 0.5f), Join("Blaze2", 0.5f), Join("Last", 0.1f), Join("First", 0.9f)];
        Assert.All(racers, racer => Assert.Equal(0, racer.Place));

        _game.Host.Frame();

        // First leads with 0.9 and Last trails. In the tie at 0.5, ordinal order puts "Blaze2"
        // before "Blaze_2", because '2' has a lower code than '_'.
        Assert.Equal([3, 2, 4, 1], racers.Select(racer => racer.Place));
    }

    [Fact]
    public void FinishersKeepTheirPlacesAndTheRestFillTheGaps()
    {
        PaperRacer[] racers = [Join("A", 0.9f), Join("B", 0.8f), Join("C", 0.7f), Join("D", 0.6f), Join("E", 0.5f)];
        _game.Host.Frame();

        racers[0].Finish();
        racers[2].Finish();
        // Progress is turned around after the finish, to show that it no longer counts for A,
        // while E overtakes those still racing.
        racers[0].Progress.Value = 0.001f;
        racers[4].Progress.Value = 0.99f;
        _game.Host.Frame();

        // A and C keep 1 and 3. The free places 2, 4 and 5 go by progress to E (0.99), B (0.8) and
        // D (0.6).
        Assert.Equal([1, 4, 3, 5, 2], racers.Select(racer => racer.Place));
    }

    [Fact]
    public void ARacerWhoFinishesUnplacedTakesTheLowestFreePlace()
    {
        var winner = Join("Winner", 0.9f);
        _game.Host.Frame();
        winner.Finish();

        var latecomer = new PaperRacer("Latecomer");
        latecomer.Finish();

        // Place 1 is locked by the winner, so 2 is the lowest free one. It is given on joining,
        // with no frame in between.
        Assert.Equal(2, latecomer.Join(Hub).Place);
    }

    [Fact]
    public void ASecondRacerWithTheSameIdIsRefusedAsAnErrorAndChangesNothing()
    {
        var first = Join("Player", 0.2f);
        // Its progress of 0.9 would put it in front of the first, so a wrongly accepted twin would
        // show in the places.
        var second = new PaperRacer("Player", 0.9f);

        Assert.False(Hub.Register(second, isPlayer: true));
        _game.Host.Frame();

        Assert.Same(first, Hub.Player.CurrentValue);
        Assert.Same(first, Assert.Single(Hub.Racers.Values));
        Assert.Equal((1, 0), (first.Place, second.Place));
        Assert.Equal("[RaceTelemetryHub] Racer 'Player' is already registered; the first one is kept.", Assert.Single(_game.Host.Errors));
    }

    [Fact]
    public void ARacerWhoLeavesTakesItsLockedPlaceAlong()
    {
        var player = Join("Player", 0.9f);
        var rival = Join("Rival", 0.5f);
        _game.Host.Frame();
        player.Finish();

        Hub.Unregister("Player");
        // An unknown id must be tolerated without an exception.
        Hub.Unregister("Nobody");
        _game.Host.Frame();

        Assert.Null(Hub.Player.CurrentValue);
        // Had place 1 stayed locked after the player left, the rival would still be second.
        Assert.Equal(1, rival.Place);
    }

    [Fact]
    public void TheRaceStartsEveryoneAndTheResultsListTheUnplacedLast()
    {
        PaperRacer[] racers = [Join("Player", 0.2f), Join("Zed", 0.6f)];
        _game.States.Enter(GameStateId.Race);
        _game.Host.Frame();
        // Joins after the last frame and so has no place; despite its progress of 0.9 it must come
        // last, as number 3.
        Join("Absent", 0.9f);

        _game.States.Enter(GameStateId.Results);

        Assert.All(racers, racer => Assert.Equal(1, racer.Starts));
        Assert.Equal([new("Zed", 1, false), new("Player", 2, true), new("Absent", 3, false)], Hub.RacerResultData.ToArray());
        Assert.Equal(3, Hub.SkinSets.Count);
    }

    [Fact]
    public void PlacingTheFieldAllocatesNothing()
    {
        PaperRacer[] racers = [.. Enumerable.Range(0, 8).Select(index => Join($"Bot{index}", 0f))];
        // One finisher among the eight makes the measured frames cover locked places as well as
        // free ones.
        racers[3].Finish();
        void Shuffle(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                foreach (var racer in racers)
                    racer.Progress.Value = Rng.Shared.Value;
                _game.Host.Frame();
            }
        }

        // Warms up first, so that one-time allocations do not count towards the measurement.
        Shuffle(10);
        // Counts this thread only, so it covers the placing as long as that runs inside `Frame()`
        // on the calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Shuffle(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private PaperRacer Join(string id, float progress) => new PaperRacer(id, progress).Join(Hub);
}
