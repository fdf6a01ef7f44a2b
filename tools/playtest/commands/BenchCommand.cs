using System.CommandLine;
using System.Diagnostics;

namespace Veldrun.Playtest;

/// <summary>
/// Times a new player's launch, a race of eight on the last level at medium quality, and the saves of that race's end; or,
/// on its own, the reading of saves that hold long lists of unreadable entries, unknown bikes, repeated keys or bad
/// preferences.
/// </summary>
internal sealed class BenchCommand() : PlaytestCommand("bench", "Measures speed and memory.", Window, Saves)
{
    private const double BytesPerMegabyte = 1024 * 1024;

    private static readonly Option<bool> Window = new("--window") { Description = "Draws in a 540x960 window, in real time." };

    private static readonly Option<bool> Saves = new("--saves")
    {
        Description = "Times reading saves of 10,000 to 300,000 unreadable entries, unknown bikes, repeated keys and bad "
            + "preferences, instead of a race.",
    };

    protected override void Run(ParseResult given, HostSettings settings)
    {
        if (given.GetValue(Saves))
        {
            SaveReadBench.Run(settings);
            return;
        }

        var inWindow = given.GetValue(Window);
        var launchToRace = TimeLaunch(settings, inWindow);
        ForgetPeakMemory();

        var frames = new FrameMeter();
        using var game = Launch(settings, inWindow, frames);
        game.QueueLevel(Levels.All[^1]);
        var levelLoad = TimeLevelLoad(game);

        var (race, raceEnd) = RideRace(game, frames);
        var (saves, saveMs, saveMsWithoutCopies) = raceEnd.Measure();

        Report.Line(new
        {
            race.TimesRealTime,
            race.FrameMsP50,
            race.FrameMsP99,
            race.BytesPerFrame,
            Gen2Collections = race.FullCollections,
            LevelLoadMs = (int)levelLoad.TotalMilliseconds,
            LaunchToRaceMs = (int)launchToRace.TotalMilliseconds,
            PeakRssMb = (int)(Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte),
            RaceEndSaves = saves,
            RaceEndSaveMs = saveMs,
            RaceEndSaveMsWithoutCopies = saveMsWithoutCopies,
        });
    }

    /// <summary>
    /// Rides the queued level from the start to the finish, measured, and then takes the reward and goes back to the menu:
    /// the race's figures are the race's alone, and the saves of its end (the finish, the reward, the way home) are noted to
    /// be timed after.
    /// </summary>
    internal static (FrameFigures Race, RaceEndSaves Saves) RideRace(Session game, FrameMeter frames)
    {
        var player = new Player(game);
        var driver = new SkilledDriver(game.Input);
        player.GoTo(GameStateId.Race);

        // The finish saves in the frame that crosses the line, so the noting starts with the race.
        var raceEnd = new RaceEndSaves();
        frames.Start();
        player.RideToFinish(driver);
        var race = frames.Stop();

        player.TakeReward(multiplied: false);
        game.RunUntil("the menu", () => game.State == GameStateId.MainMenu);
        return (race, raceEnd);
    }

    internal static Session Launch(HostSettings settings, bool inWindow, FrameMeter frames)
    {
        var game = new Session(settings with { Size = (540, 960) }, inWindow ? HostClock.Real : null);
        game.Model<GameSettingsModel>().SetQualityLevelIndex(AutoQualitySelector.Medium);
        game.Turn = game.Host is DesktopHost window ? InRealTime(window, frames) : frames.Measured(game.Turn);
        return game;
    }

    private static Action<float> InRealTime(DesktopHost window, FrameMeter frames)
    {
        var draw = frames.Measured(dt => window.Frame(dt));
        var last = window.RealTime;
        return dt =>
        {
            while (window.RealTime < last + dt)
                Thread.Sleep(1);

            var elapsed = window.RealTime - last;
            last += elapsed;
            draw((float)elapsed);
        };
    }

    /// <summary>From the start of the process to the first light of the countdown.</summary>
    private static TimeSpan TimeLaunch(HostSettings settings, bool inWindow)
    {
        using var game = Launch(settings, inWindow, new FrameMeter());
        var countdown = game.Resolve<PreRaceCountDown>().TimeToStart;
        game.RunUntil("the first countdown", () => countdown.CurrentValue > 0);
        return DateTime.Now - Process.GetCurrentProcess().StartTime;
    }

    /// <summary>
    /// The launch was a session of its own, and the race's session is one player's process from start to finish, so the
    /// peak is counted from here: first the launch's leftovers are collected, then the kernel's high-water mark of resident
    /// memory is set back to what is resident now.
    /// </summary>
    private static void ForgetPeakMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            File.WriteAllText("/proc/self/clear_refs", "5");
    }

    /// <summary>The preloading behind the lobby plus the building behind the curtain, without the waits that only stage them.</summary>
    private static TimeSpan TimeLevelLoad(Session game)
    {
        var preload = game.Resolve<ISceneLoaderService>().Progress;
        new Player(game).GoTo(GameStateId.MatchMaking);

        var stopwatch = Stopwatch.StartNew();
        game.RunUntil("the preload", () => preload.CurrentValue == SceneOperation.HeldProgress);
        stopwatch.Stop();
        game.RunUntil("the curtain", () => game.State == GameStateId.LevelLoading);
        stopwatch.Start();
        game.RunUntil("the level", () => Scenes.Find(SceneNames.Home) is null);
        return stopwatch.Elapsed;
    }
}
