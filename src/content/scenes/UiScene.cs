/*
 * Builds the user interface on three canvases, whose sorting orders decide what covers what. The
 * screen views all sit on the screens node, each with a template as its Prefab and a group as its
 * Root. The two tabs share one group and the race screens another, while the navigation bar has
 * its own.
 */
namespace Veldrun.Content;

/// <summary>Every screen, the dialogs' parent and the curtain. It stays loaded from booting on.</summary>
public static class UiScene
{
    /// <summary>
    /// Below the title canvas at 50, so the title picture covers the screens, while dialogs at 100
    /// can show above it.
    /// </summary>
    public const int ScreenOrder = 10;
    public const int DialogOrder = 100;

    /// <summary>Above the title picture, and above any control that a tutorial lifts.</summary>
    public const int CurtainOrder = 32700;

    public static SceneRecipe Recipe { get; } = new(SceneNames.Ui, Build) { Warm = SoundCatalogues.Warm };

    private static void Build(Scene scene)
    {
        // Made first because the installer needs its RectTransform; DialogOrder, not the order of
        // creation, puts it above the screens.
        var dialogs = AddCanvas(scene, "Dialogs", DialogOrder);
        scene.Add("Installer").Add(new HomeMenuInstaller { DialogsParent = dialogs.RectTransform });

        var screens = AddCanvas(scene, "Screens", ScreenOrder);
        var tabs = screens.Group("Tabs");
        screens.Add(new MainMenuRaceTabView { Prefab = RaceTabScreen.Template, Root = tabs });
        screens.Add(new GarageTabController { Prefab = GarageScreen.Template, Root = tabs });
        screens.Add(new MainMenuNavigationView { Prefab = NavigationBar.Template, Root = screens.Group("Navigation") });

        var race = screens.Group("Race screens");
        screens.Add(new MatchMakingScreenView { Prefab = LobbyScreen.Template, Root = race });
        screens.Add(new HUDViewController { HudPrefab = RaceHud.Template, HudRoot = race });
        screens.Add(new ResultScreenController { Prefab = ResultScreen.Template, Root = race });

        Curtain.AddTo(AddCanvas(scene, "Curtain", CurtainOrder));

        var ears = scene.Add("Listener");
        ears.Add(new UIAudioListener { AudioListener = ears.Add(new AudioListener()) });
    }

    /// <summary>
    /// Add returns the resizer, so Node leads back to the canvas node that callers fill.
    /// </summary>
    private static Node AddCanvas(Scene scene, string name, int sortingOrder) =>
        scene.Add(Compose.Canvas(name, sortingOrder)).Add(new CanvasResizer()).Node;
}
