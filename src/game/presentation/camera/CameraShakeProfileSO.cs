namespace Veldrun.SplineVehicle;

public enum ShakeImpulseTrigger
{
    LandEnter,
    DriftEnter,
    DriftPrepareEnter,
    JumpBoostedEnter,
    CrashBotEnter,
}

public enum ShakeContinuousCondition
{
    DriftPrepareState,
    DriftState,
    Nitro,
    LateralClamp,
}

/// <summary>The jolt that one event gives the camera; without a definition it gives none.</summary>
public sealed record ShakeImpulseEntry(ShakeImpulseTrigger Trigger, CameraImpulse? ImpulseDefinition)
{
    public Vector3 DefaultVelocity { get; init; } = Vector3.Down;

    public float ForceScale { get; init; } = 1f;
}

/// <summary>The shake that lasts while one condition holds; without a profile it never applies.</summary>
public sealed record ShakeContinuousEntry(ShakeContinuousCondition Condition, NoiseProfile? NoiseProfile)
{
    public float AmplitudeGain { get; init; } = 1f;

    public float FrequencyGain { get; init; } = 1f;

    public Curve AmplitudeCurve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Of the conditions that hold, the highest wins.</summary>
    public int Priority { get; init; }
}

/// <summary>Every way in which the race camera shakes.</summary>
public sealed record CameraShakeProfileSO
{
    public IReadOnlyList<ShakeImpulseEntry> ImpulseEntries { get; init; } = [];

    public IReadOnlyList<ShakeContinuousEntry> ContinuousEntries { get; init; } = [];

    /// <summary>How quickly the continuous shake swells and dies, per second.</summary>
    public float AmplitudeSmoothSpeed { get; init; } = 8f;

    public ShakeImpulseEntry? FindImpulseEntry(ShakeImpulseTrigger trigger)
    {
        for (var i = 0; i < ImpulseEntries.Count; i++)
        {
            if (ImpulseEntries[i].Trigger == trigger)
                return ImpulseEntries[i];
        }

        return null;
    }

    public ShakeContinuousEntry? FindContinuousEntry(ShakeContinuousCondition condition) =>
        ContinuousEntries.FirstOrDefault(entry => entry.Condition == condition);
}
