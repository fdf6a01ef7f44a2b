/*
 * Checks the camera intro before a race: the order and fades of its shots, skipping it, losing its
 * director midway, and the first tutorial race. Each test builds a `RingRace` whose director has
 * two named shots, loads the level and advances the host's clock. What the player would see is
 * read back through `RaisedCamera` and `Blackness`, and the countdown through `PreRaceCountDown`.
 * Times count from the end of `Load`, so checks within a test must go forward.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class RaceIntroTests
{
    /// <summary>
    /// Shots of 2 s and 3 s. The director is made by a function because its cameras have to be
    /// added to the scene of each new ring.
    /// </summary>
    private static readonly RingRace.Setup TwoShots = new()
    {
        Director = scene => new RaceCameraDirector
        {
            IntroShots = [new(Camera(scene, "A"), 2f, CameraFadeMode.OnEnter), new(Camera(scene, "B"), 3f, CameraFadeMode.OnExit)],
            FinishCamera = Camera(scene, "Finish"),
        },
    };

    private static RaceCameraDirector Director => Scenes.FindFirst<RaceCameraDirector>()!;

    /// <summary>
    /// Counts a missing overlay as no blackness at all.
    /// </summary>
    private static float Blackness => Director.Node.Find("CameraFadeOverlay")?.Require<CanvasGroup>().Alpha ?? 0f;

    /// <summary>
    /// Null means that no camera at intro priority or above is foremost; an ordinary race camera in
    /// front also reads as null.
    /// </summary>
    private static string? RaisedCamera => VirtualCamera.Foremost is { Priority: >= RaceCameraDirector.IntroPriority } camera
        ? camera.Name
        : null;

    [Fact]
    public void TheShotsPlayInOrderAndThenTheCountdownStartsTheRace()
    {
        using var race = new RingRace(TwoShots);
        var countdown = race.Game.Resolve<PreRaceCountDown>();
        // Subscribing delivers the current value at once; skipping it leaves only the ticks of
        // this countdown.
        using var ticks = countdown.TimeToStart.Skip(1).ToLiveList();
        race.Load();
        float start = Time.Now;
        void Expect(float seconds, string? camera, float blackness, bool canSkip)
        {
            // Waits for a moment counted from `start`, not for a further span, so calls must come
            // in ascending order.
            race.Host.RunUntil(() => Time.Now - start >= seconds);
            Assert.Equal((camera, canSkip), (RaisedCamera, countdown.CinematicSkipButtonVisible.CurrentValue));
            Assert.Equal(blackness, Blackness, 0.2f);
        }

        Expect(0f, "A", 1f, canSkip: false);
        Expect(1f, "A", 0f, canSkip: false);
        Expect(3f, "B", 0f, canSkip: true);
        Expect(4.75f, "B", 0.5f, canSkip: true);
        Expect(6f, null, 0f, canSkip: true);
        Expect(7.5f, null, 0f, canSkip: false);
        race.Game.RunUntil(GameStateId.Race);

        // The countdown begins 7 s in and takes three steps of 0.75 s from 3 to 0, so the race
        // starts at 9.25 s.
        Assert.Equal(7f + 3 * 0.75f, Time.Now - start, 0.2f);
        Assert.Equal([3, 2, 1, 0], ticks.ToArray());

        race.Game.Machine.GoToAsync(GameStateId.PostRace).Forget();
        race.Host.Frames(2);
        Assert.Equal("Finish", RaisedCamera);
    }

    /// <summary>
    /// The three moments fall in the second shot, in its closing fade, and after the last shot
    /// while skipping is still offered.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(4.8f)]
    [InlineData(6f)]
    public void SkippingGoesStraightToTheCountdownAndIsReportedOnce(float seconds)
    {
        using var race = new RingRace(TwoShots);
        var countdown = race.Game.Resolve<PreRaceCountDown>();
        var skips = new List<CinematicIntroSkippedSignal>();
        race.Game.Resolve<ISignalBusService>().Subscribe<CinematicIntroSkippedSignal>(skips.Add);
        race.Load();
        race.Host.Run(seconds);

        countdown.RequestSkipCinematicIntro();
        // The repeated request must not send a second signal, which `Assert.Single` checks below.
        countdown.RequestSkipCinematicIntro();
        race.Host.Frames(2);

        Assert.Equal(seconds, Assert.Single(skips).ElapsedSec, 0.15f);
        Assert.Equal(6.5f, skips[0].TotalSec);
        // No intro camera, no blackness and the countdown at its first number: the skip leaves no
        // rest of a shot or fade.
        Assert.Equal((null, 0f, 3), (RaisedCamera, Blackness, countdown.TimeToStart.CurrentValue));
        Assert.False(countdown.CinematicSkipButtonVisible.CurrentValue);
    }

    [Fact]
    public void ADirectorDestroyedInMidIntroStillOpensTheGate()
    {
        using var race = new RingRace(TwoShots);
        race.Load();
        race.Host.Run(2f);

        Director.Destroy();

        // Left alone, the intro and countdown would last about 7 s longer, so a limit of 3 s
        // passes only if losing the director ends the wait.
        race.Game.RunUntil(GameStateId.Race, maxSeconds: 3f);
        Assert.Empty(race.Host.Errors);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0.3f)]
    public void TheFirstTutorialRaceNeverRunsBehindTheCurtain(bool skipsIntro, float delay)
    {
        var config = new FirstRaceTutorialRaceConfig(skipsIntro, true, 8f, delay);
        // As a first tutorial the ring is reached by the game itself, so this test runs until
        // `PreRace` and does not call `Load`.
        using var race = new RingRace(TwoShots with { IsFirstTutorial = true, Overrides = bind => bind.Instance(config) });
        race.Game.RunUntil(GameStateId.PreRace);
        var curtain = Scenes.FindFirst<ScreenTransitionView>(includeInactive: true)!;
        Assert.True(curtain.Node.Active);
        Assert.Equal(skipsIntro ? null : "A", RaisedCamera);

        // A positive number means that the countdown is showing; by then both the curtain and the
        // fade must be gone.
        race.Host.RunUntil(() => race.Game.Resolve<PreRaceCountDown>().TimeToStart.CurrentValue > 0);

        Assert.False(curtain.Node.Active);
        Assert.Equal(0f, Blackness);
    }

    /// <summary>
    /// Two fades of 0.5 s do not fit into 0.6 s, so each gets half, 0.3 s, and nothing is left
    /// between them.
    /// </summary>
    [Fact]
    public void FadesShrinkToFitAShortShot() =>
        Assert.Equal((0.3f, 0f, 0.3f), new IntroShot(null, 0.6f, CameraFadeMode.Both).GetIntroShotTimings(0.5f));

    private static VirtualCamera Camera(Scene scene, string name) => scene.Add(name).Add(new VirtualCamera());
}
