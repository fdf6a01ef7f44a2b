namespace Veldrun.SplineVehicle;

/// <summary>How a bike and its rider are thrown, and for how long. Forces and torques are impulses.</summary>
public sealed record VehicleRagdollStateSettingsSO
{
    public float ForwardForce { get; init; } = 6000f;

    /// <summary>The upward impulse, as a share of the forward one.</summary>
    public float UpwardMultiplier { get; init; } = 0.5f;

    /// <summary>Launch along the hit, when there was one, instead of along the track.</summary>
    public bool UseHitDirection { get; init; }
    public float YawTorque { get; init; }
    public bool RandomizeYawSide { get; init; }
    public float RollTorque { get; init; }
    public float RollTorqueDelay { get; init; } = 0.5f;

    /// <summary>Seconds for which the racer stays thrown.</summary>
    public float RagdollDuration { get; init; } = 5f;
    public float PostResetDelay { get; init; } = 0.1f;
    public float SuspensionRestoreDelay { get; init; } = 0.6f;

    // The rest is read by the rider's ragdoll.
    public float RagdollBaseForce { get; init; } = 140f;
    public float RagdollUpwardMultiplier { get; init; } = 0.5f;
    public float RagdollForceRandomization { get; init; } = 0.3f;
    public float RagdollHeadForceMultiplier { get; init; } = 1.5f;
    public float RagdollRandomTorque { get; init; } = 8f;
    public float RagdollTangentTorqueBias { get; init; } = 0.25f;
    public bool RagdollRollEnabled { get; init; } = true;
    public float RagdollRollTargetSpeed { get; init; } = 14f;
    public float RagdollRollDuration { get; init; } = 3f;
    public Curve RagdollRollSpeedDecay { get; init; } = Curve.EaseInOut(0f, 1f, 1f, 0f);
    public float RagdollRollAcceleration { get; init; } = 30f;
}
