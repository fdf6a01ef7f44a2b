namespace Veldrun.Content;

/// <summary>What stands behind the menus: the next race's landscape, the rider and the camera.</summary>
public static class HomeScene
{
    public static SceneRecipe Recipe { get; } = new(SceneNames.Home, Build) { Warm = Warm };

    private static void Warm()
    {
        VehicleViews.Warm();
        Showground.Warm();
    }

    private static void Build(Scene scene)
    {
        var environment = scene.Add("Environment");
        environment.Add(new MainMenuEnvirController
        {
            EnvirRoot = environment.Transform,
            MenuEnvirData = [.. Showground.All.Select(set => new MenuEnvirData(set.Biome, new($"{set.Biome} menu", () => set.Menu)))],
        });
        MenuStage.AddTo(scene);
    }
}
