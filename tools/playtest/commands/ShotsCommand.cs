/*
 * Launches the game afresh for each photo route, so no session is shared between routes. Run
 * settles the folder and window size, then passes each route to Shoot, which opens a session on a
 * hand-turned clock, applies any chosen quality and runs the route on a PhotoTour bound to the
 * folder. Screen routes run only when no single level is picked; the level pictures follow in
 * either case.
 */
using System.CommandLine;

namespace Veldrun.Playtest;

/// <summary>Photographs the game in its real window. Only the frames that are kept are drawn.</summary>
internal sealed class ShotsCommand() : PlaytestCommand("shots", "Saves a picture of every screen, dialog and level.", Folder, Size, Level, Quality)
{
    private static readonly Option<string> Folder = new("--out") { HelpName = "DIR", Description = "Where they go.", Required = true };
    private static readonly SizeOption Size = new() { Description = "The window's size in pixels.", DefaultValueFactory = _ => (540, 960) };
    private static readonly LevelOption Level = new() { Description = "Only this level's pictures, and no screens." };

    /// <summary>
    /// Any other word is rejected at parsing, which is what lets the switch in Shoot take its last
    /// case as high.
    /// </summary>
    private static readonly Option<string?> Quality = new Option<string?>("--quality")
    {
        HelpName = "low|medium|high",
        Description = "The graphics quality; by default the one the game picks for this machine.",
    }.AcceptOnlyFromAmong("low", "medium", "high");

    protected override void Run(ParseResult given, HostSettings settings)
    {
        // An existing folder is accepted and missing parents are made; the full path no longer
        // depends on the working directory.
        var folder = Directory.CreateDirectory(given.GetRequiredValue(Folder)).FullName;
        // Must precede the launches, since each takes its size from these settings.
        settings = settings with { Size = given.GetValue(Size) };
        if (Level.IsAll(given))
        {
            // The copy confines offline mode to this one launch.
            Shoot(settings with { Network = NetworkMode.Offline }, tour => tour.OfflineStart());
            Shoot(settings, tour => tour.FirstLaunch());
            Shoot(settings, tour => tour.SpinningLesson());
            Shoot(settings, tour => tour.LevelUp());
            Shoot(settings, tour => tour.MenusAndDialogs());
            Shoot(settings, tour => tour.HeldButton());
            Shoot(settings, tour => tour.MissedPodium());
            Shoot(settings, tour => tour.FullField());
            Shoot(settings, tour => tour.CloseUps());
            Shoot(settings, tour => tour.TagsSideBySide());
            Shoot(settings, tour => tour.TagsFromTheFront());
            Shoot(settings, tour => tour.TrickUnderLesson());
            Shoot(settings, tour => tour.TakedownDuringTrick());
            Shoot(settings, tour => tour.FirstRacePrompts());
            Shoot(settings, tour => tour.FailedUnderSign());
            Shoot(settings, tour => tour.LandedUnderSign());
        }

        foreach (var level in Level.Chosen(given))
            Shoot(settings, tour => tour.Level(level));

        // Runs to its end before returning, so one session is disposed before the next is opened.
        void Shoot(HostSettings launch, Action<PhotoTour> route)
        {
            using var game = new Session(launch, HostClock.HandTurned);
            // Without the option this is null and the quality is left alone; otherwise it is set
            // before the route takes any picture.
            if (given.GetValue(Quality) is { } quality)
                game.Model<GameSettingsModel>().SetQualityLevelIndex(quality switch
                {
                    "low" => AutoQualitySelector.Low,
                    "medium" => AutoQualitySelector.Medium,
                    _ => AutoQualitySelector.High,
                });
            Report.Attempt(() => route(new PhotoTour(game, folder)));
        }
    }
}
