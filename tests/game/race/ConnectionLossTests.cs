/*
 * Cuts the headless host's connection during a race and watches the time scale, the dialog and the
 * game state. A loss first makes time stutter between 0.06 and 1, then opens a dialog that stops
 * time, and at last ends the race. The tests set Host.Online, let frames run, and read the static
 * Time.Scale, mostly through TimeScalesOver, which itself advances the race.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class ConnectionLossTests
{
    [Fact]
    public void AConnectionRegainedBehindTheDialogResumesTheRace()
    {
        using var race = RingRace.Started();
        race.Host.Online = false;
        // No 0 among the scales means the dialog had not stopped time within 3.4 seconds. It has
        // by 5.4, after the further run.
        var scales = TimeScalesOver(race, seconds: 3.4f);
        race.Host.Run(2f);
        Assert.Equal([0.06f, 1f], scales);
        Assert.Equal((0f, true), (Time.Scale, IsDialogOpen(race)));

        race.Host.Online = true;
        race.Host.Run(0.5f);
        Assert.Equal((1f, false), (Time.Scale, IsDialogOpen(race)));

        race.Host.Run(6f);
        Assert.Equal(GameStateId.Race, race.Game.State);
    }

    [Fact]
    public void AConnectionLostForGoodEndsTheRaceAndReturnsToTheMenu()
    {
        using var race = RingRace.Started();

        race.Host.Online = false;
        race.Host.Run(8f);
        // The race outlasts 8 seconds offline, and the menu must follow within the next 5.
        Assert.Equal(GameStateId.Race, race.Game.State);
        race.Game.RunUntil(GameStateId.MainMenu, maxSeconds: 5f);

        Assert.Equal((1f, false), (Time.Scale, IsDialogOpen(race)));
        Assert.Empty(race.Hub.Racers);
        Assert.Empty(race.Host.Errors);
    }

    [Fact]
    public void APlayerWhoFinishesDuringTheStutterStillGetsTheResults()
    {
        using var race = RingRace.Started();
        race.Host.Pointer.Press(Screen.Size / 2f);
        // The connection is cut just short of the finish, so the player crosses the line while
        // time still stutters.
        race.Host.RunUntil(() => race.Player.TrackProgress01.CurrentValue > 0.985f, maxSeconds: 90f);

        race.Host.Online = false;

        Assert.Equal([0.06f, 1f], TimeScalesOver(race, seconds: 15f));
        Assert.Equal(GameStateId.Results, race.Game.State);
    }

    [Fact]
    public void ASecondLossStartsTheStutterAfresh()
    {
        using var race = RingRace.Started();
        // One second offline and one online leave a stutter begun but unfinished. The next loss
        // must again last 3.4 seconds without a stop.
        foreach (bool online in (bool[])[false, true])
        {
            race.Host.Online = online;
            race.Host.Run(1f);
        }

        race.Host.Online = false;

        Assert.Equal([0.06f, 1f], TimeScalesOver(race, seconds: 3.4f));
        race.Host.RunUntil(() => IsDialogOpen(race), maxSeconds: 1f);
    }

    [Fact]
    public void APausedRaceStaysPausedWhateverTheConnectionDoes()
    {
        using var race = RingRace.Started();
        Time.Scale = 0f;

        foreach (bool online in (bool[])[false, true, false])
        {
            race.Host.Online = online;
            // Ten seconds is longer than it takes the dialog to open in a running race, so a scale
            // of 0 alone shows the pause is respected.
            Assert.Equal([0f], TimeScalesOver(race, seconds: 10f));
        }

        // The loop ends offline, so the stutter begins as soon as time runs again.
        Time.Scale = 1f;
        Assert.Equal([0.06f, 1f], TimeScalesOver(race, seconds: 3f));
    }

    [Theory]
    [InlineData(false, GameStateId.MainMenu)]
    [InlineData(true, GameStateId.PreRace)]
    public void NeitherTheMenuNorATutorialRaceNoticesALoss(bool isTutorial, GameStateId state)
    {
        using var race = new RingRace(new() { IsFirstTutorial = isTutorial });
        race.Game.RunUntil(state);

        race.Host.Online = false;

        Assert.Equal([1f], TimeScalesOver(race, seconds: 5f));
    }

    private static bool IsDialogOpen(RingRace race) =>
        race.Game.Resolve<IDialogService>().GetDialogView<NoInternetDialogView>() is not null;

    /// <summary>
    /// Samples the scale after each frame. The sorted set returns distinct values in ascending
    /// order, so the result tells which scales occurred but not when or how often.
    /// </summary>
    private static float[] TimeScalesOver(RingRace race, float seconds)
    {
        var scales = new SortedSet<float>();
        for (float time = 0f; time < seconds; time += HeadlessHost.FrameSeconds)
        {
            race.Host.Frame();
            scales.Add(Time.Scale);
        }

        return [.. scales];
    }
}
