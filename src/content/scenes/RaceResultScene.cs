namespace Veldrun.Content;

/// <summary>What stands behind the standings: the podium and its riders.</summary>
public static class RaceResultScene
{
    public static SceneRecipe Recipe { get; } = new(SceneNames.RaceResult, Build) { Warm = VehicleViews.Warm };

    private static void Build(Scene scene)
    {
        PodiumStage.AddTo(scene);
    }
}
