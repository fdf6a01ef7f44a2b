namespace RaceSession;

/// <summary>A race scene's track and starting grid, as the installer found them.</summary>
public sealed class SceneObjects : Component
{
    public SplineContainer SplineContainer { get; private set; } = null!;

    public Transform PlayerSpawn { get; private set; } = null!;

    public IReadOnlyList<Transform> BotSpawns { get; private set; } = [];

    public void ConfigureSpawns(Transform playerSpawn, IReadOnlyList<Transform> botSpawns)
    {
        PlayerSpawn = playerSpawn;
        BotSpawns = botSpawns;
    }

    public void SetSplineContainer(SplineContainer splineContainer) => SplineContainer = splineContainer;
}
