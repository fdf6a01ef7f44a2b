namespace Veldrun.SplineTriggers;

public enum FallTriggerType
{
    Start = 0,
    End = 1,
}

/// <summary>The start or the end of a gap on which a jump must not come down.</summary>
public sealed class FallZoneTrigger : PairedZoneTrigger<FallZoneTrigger>
{
    public FallTriggerType TriggerType { get; init; }

    /// <summary>Metres past the gap at which a fallen racer is put back. Only the end's counts.</summary>
    public float RespawnDistanceAfterEnd { get; init => field = MathF.Max(value, 0f); } = 10f;

    public override bool IsStart => TriggerType == FallTriggerType.Start;

    public override string TriggerTypeName => IsStart ? "Fall Start" : "Fall End";

    /// <summary>The markers have no volume: <see cref="FallZoneRegistry"/> turns them into spans of the track.</summary>
    protected override void SetupCollider()
    {
    }
}
