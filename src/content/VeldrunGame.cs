/*
 * Assembles the single GameBuild that a host reads. Creating it makes the project context and one
 * scene recipe per level at once, while asset registration and launch warming go in as delegates
 * and do not run here.
 */
using Core.Profiling;
using Core.Services.Data;

namespace Veldrun.Content;

/// <summary>The whole game, as a host is given it.</summary>
public static class VeldrunGame
{
    public static GameBuild Build { get; } = new()
    {
        Name = "Veldrun",
        Version = "1.0.0",
        ProjectContext = ProjectContext.Create(),
        RegisterAssets = RegisterAssets,
        WarmAtLaunch = (Action)SaveJson.Warm + TitlePicture.Warm,
        Scenes =
        [
            InitialScene.Recipe,
            UiScene.Recipe,
            HomeScene.Recipe,
            RaceResultScene.Recipe,
            .. Levels.All.Select(LevelScene.RecipeFor),
        ],
    };

    private static void RegisterAssets()
    {
        ToolkitAssets.Register();
        DialogTemplates.Register();
        // Only with PerfLog set is a logger made, taking the level scene names as snapshot
        // prefixes.
        if (App.Options.PerfLog)
            PerformanceLogger.Create(new() { SnapshotOnSceneExitPrefixes = [.. Levels.All.Select(level => level.SceneName)] });
        AppLifecycleAnalytics.OnSubsystemRegistration();
    }
}
