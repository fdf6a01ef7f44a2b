/*
 * Makes the template for the root node that carries the game's installers and app-wide watchers.
 * Its factory builds a new node tree: BindAssets hands over tuning and catalogues, the
 * GameInstaller gets its prefabs and tutorial choices, and child nodes take the focus handler and
 * the splash watcher. The tutorial arguments are captured, so they are fixed when Create is
 * called.
 */
using static Core.Installers.GameInstaller;

namespace Veldrun.Content;

/// <summary>The objects that last the whole run, with the assets that their installers bind.</summary>
public static class ProjectContext
{
    /// <summary>
    /// The inner Add runs first, so the source is already on the node when the controller joins it.
    /// </summary>
    private static readonly Template<MusicController> MusicPlayer = new(() =>
    {
        var node = new Node("Music");
        return node.Add(new MusicController { MainMusicSource = node.Add(new AudioSource { Group = Mix.Current.Music }) });
    });

    public static Template Create(
        FirstRaceTutorialCoordinatorImplementation firstRace = FirstRaceTutorialCoordinatorImplementation.NonPausing,
        SpinningTutorialCoordinatorImplementation spinning = SpinningTutorialCoordinatorImplementation.NonPausing) => new(() =>
    {
        var root = new Node("ProjectContext");
        root.Add(BindAssets(CoreTuning.Config));
        // The initialiser runs before the outer Add, so the greyscale pass is on the root before
        // the installer. The installer takes its Material from that pass, so the two must stay
        // paired.
        root.Add(new GameInstaller
        {
            MusicControllerPrefab = MusicPlayer,
            GrayScaleFullScreenMaterial = root.Add(new FullScreenPass { Material = new Material(ShaderKind.Greyscale) }).Material,
            SnappedBonesContainerPrefab = RiderTemplates.SkinView,
            CharacterRagdollPrefab = RiderTemplates.Ragdoll,
            FirstRaceTutorialCoordinator = firstRace,
            SpinningTutorialCoordinator = spinning,
        });
        root.AddChild("ApplicationFocusHandler").Add(new ApplicationFocusHandler());
        root.AddChild("[AppLifecycleAnalyticsRunner]").Add(new AppLifecycleAnalytics.SplashWatcher());
        return root;
    });

    /// <summary>
    /// The containers and settings are picked from the same config that is passed whole, so the two
    /// should not be given different sources.
    /// </summary>
    private static GameScriptableInstaller BindAssets(CoreConfig config) => new()
    {
        Config = config,
        SfxContainer = config.SFXContainer,
        MusicContainer = config.MusicContainer,
        SkinsContainer = config.SkinsContainer,
        VehiclesStatsContainer = config.VehiclesStats,
        TricksOneSwipeSettings = config.TricksSettings,
        PlayerXPSettingsDefault = config.PlayerXPSettings,
        PlayerXPSettingsAutoMode = CareerTuning.AutoModeExperience,
        FeatureDescriptions = FeatureCards.All,
        LevelRewardSetup = new LevelRewardSetup(),
        LevelRewardSetupByPlace = CareerTuning.Prizes,
        VehicleSkinsContainer = SkinCatalogues.Vehicles,
    };
}
