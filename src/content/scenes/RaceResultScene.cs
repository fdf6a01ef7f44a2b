namespace Veldrun.Content;

/// <summary>What stands behind the standings: the podium and its riders.</summary>
public static class RaceResultScene
{
    public static SceneRecipe Recipe { get; } = new(SceneNames.RaceResult, Build) { Warm = Warm };

    private static void Warm()
    {
        VehicleViews.Warm();
        Showground.Warm();
    }

    private static void Build(Scene scene)
    {
        scene.Add("Environment").Add(new PodiumSetting());
        PodiumStage.AddTo(scene);
    }
}
