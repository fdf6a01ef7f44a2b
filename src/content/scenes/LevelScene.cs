/*
 * Builds one race from its level data, with the geometry prepared apart from the scene so that it
 * can be done ahead. Warming a recipe runs Prepare and keeps the result in _warmed; Build takes it
 * and places the sky, scenery, course, cameras and installer. If nothing was warmed, Build
 * prepares on the spot, so warming is optional.
 */
namespace Veldrun.Content;

/// <summary>The scene of one race: its course, its scenery, its cameras and the installer that brings the racers.</summary>
public sealed class LevelScene
{
    private readonly Level _level;
    private Prepared? _warmed;

    private LevelScene(Level level) => _level = level;

    public static SceneRecipe RecipeFor(Level level)
    {
        // Each recipe has its own instance, so one recipe's prepared geometry cannot end up in
        // another's scene.
        var scene = new LevelScene(level);
        return new SceneRecipe(level.SceneName, scene.Build) { Warm = () => scene._warmed = scene.Prepare() };
    }

    private Prepared Prepare()
    {
        VehicleViews.Warm();
        var layout = TrackLayout.Of(_level.Track);
        // Spline and scenery come from the same layout that Build passes to the triggers, props
        // and cameras, which keeps them lined up along the course.
        return new Prepared(layout, layout.ToSpline(), Grounds.Build(layout, _level.Theme, seed: _level.Id));
    }

    private void Build(Scene scene)
    {
        // Taken rather than read, so that the geometry goes when the scene does.
        var (layout, spline, scenery) = Interlocked.Exchange(ref _warmed, null) ?? Prepare();
        Showground.LetGo();

        scene.Add("Sky").Add(_level.Theme.Sky());
        scenery.Spawn(scene.Add("Scenery"));

        var course = scene.Add("Course");
        course.Add(new PlayerSplineProvider { SplineContainer = course.Add(new SplineContainer { Spline = spline }) });
        new CourseTriggers(layout, course).Place();
        new CourseProps(layout, _level.Theme, course).Place();
        CourseCameras.AddDirector(layout, scene.Add("Director"));

        var race = scene.Add("Race");
        race.Add(new RaceLocationInstaller
        {
            RaceSpawnPoints = race.Add(new SceneObjects()),
            PlayerPrefab = RacerTemplates.Player,
            BotPrefabs = RacerTemplates.Bot,
            GamePlayCameraVariantsPrefabs = CameraRigs.All,
        });
        if (App.Options.Overlays)
        {
            race.Add(new BotAIDebugOverlay());
            course.Add(new SplineLengthDisplay());
        }
    }

    private sealed record Prepared(TrackLayout Layout, Spline Spline, Scenery Scenery);
}
