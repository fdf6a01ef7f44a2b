namespace Veldrun.SplineTriggers;

public enum SpawnType
{
    Player = 0,
    AI = 1,
}

/// <summary>A place on the starting grid.</summary>
public sealed class SpawnTrigger : SplineTriggerBase
{
    public SpawnTrigger() => TriggerSize = new Vector3(1.5f, 1.5f, 2f);

    public SpawnType Type { get; init; } = SpawnType.AI;

    /// <summary>The rank among the bots' places, lowest first.</summary>
    public int SpawnOrder { get; init; }

    /// <summary>The offset at which the place was laid out. Racers go by its position instead.</summary>
    public float LateralOffset { get; init; }

    public override string TriggerTypeName => Type == SpawnType.Player ? "Player Spawn" : "AI Spawn";

    public (float T, float LateralOffset) FindSplineTAndLateralOffset(SplineContainer track) => track.Locate(Transform.Position);
}
