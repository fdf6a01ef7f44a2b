namespace Veldrun.SplineVehicle;

// What a vehicle model sets. Angles are in degrees, lengths in metres, and rates per second.
public sealed partial class WheelSuspension
{
    /// <summary>
    /// The wheels' nodes, each with a body and a <see cref="WheelJoint"/>. The joints move them, so the wheels must spin
    /// on children.
    /// </summary>
    public IReadOnlyList<Transform> WheelAttachPoints { get; init; } = [];

    /// <summary>How quickly a wheel that is held glides back to its rest position.</summary>
    public float WheelResetSpeed { get; init; } = 15f;
    public float WheelResetRotationSpeed { get; init; } = 15f;

    public Transform? FrontLeftPoint { get; init; }
    public Transform? FrontRightPoint { get; init; }
    public Transform? RearLeftPoint { get; init; }
    public Transform? RearRightPoint { get; init; }

    public bool LeanEnabled { get; init; } = true;

    /// <summary>A four-wheeler's body rolls out of a turn; a two-wheeler sets this, to lean into it.</summary>
    public bool InvertLeanDirection { get; init; }
    public float MaxLeanAngle { get; init; } = 12f;
    public float LeanResponsiveness { get; init; } = 8f;
    public float DriftLeanOffset { get; init; }
    public float DriftSteeringLeanMultiplier { get; init; } = 1f;

    public bool AccelPitchEnabled { get; init; } = true;
    public float MaxAccelPitch { get; init; } = 5f;
    public float MaxBrakePitch { get; init; } = 8f;
    public float AccelPitchSpring { get; init; } = 8f;
    public float AccelPitchDamping { get; init; } = 5f;

    /// <summary>The acceleration that gives the full pitch.</summary>
    public float AccelNormalizer { get; init; } = 15f;
    public float AccelSmoothingSpeed { get; init; } = 12f;

    public bool TerrainTiltEnabled { get; init; } = true;
    public float MaxTerrainPitch { get; init; } = 8f;
    public float MaxTerrainRoll { get; init; } = 6f;
    public float TerrainResponsiveness { get; init; } = 12f;
    public float TerrainDamping { get; init; } = 6f;

    /// <summary>The difference in ground height that gives the full tilt.</summary>
    public float HeightNormalizer { get; init; } = 0.25f;
    public LayerMask GroundLayer { get; init; } = LayerMask.All;
    public float RaycastLength { get; init; } = 1f;
    public float RaycastStartOffset { get; init; } = 0.3f;

    /// <summary>The mean speed of the ground under the probes that counts as full activity.</summary>
    public float ActivityNormalizer { get; init; } = 2f;
    public float VelocityContribution { get; init; } = 0.3f;
    public float ActivitySmoothingSpeed { get; init; } = 10f;

    public float MaxLandingBounceDepth { get; init; } = 0.5f;

    /// <summary>The highest rebound, as a share of the depth.</summary>
    public float MaxBounceUpRatio { get; init; } = 0.5f;
    public float ImpactVelocityForMaxBounce { get; init; } = 15f;
    public float LandingBounceSpring { get; init; } = 50f;
    public float LandingBounceDamping { get; init; } = 8f;
    public float MaxBounceVelocity { get; init; } = 3f;

    public bool TurbulenceEnabled { get; init; } = true;
    public float TurbulenceMinSpeed { get; init; } = 5f;
    public float TurbulenceMaxSpeed { get; init; } = 40f;
    public float TurbulenceWheelAmplitude { get; init; } = 0.03f;
    public float TurbulencePitchAmplitude { get; init; } = 1.5f;
    public float TurbulenceRollAmplitude { get; init; } = 1f;
    public float TurbulenceFrequency { get; init; } = 15f;

    /// <summary>0 is a pure wave, 1 pure noise.</summary>
    public float TurbulenceRandomization { get; init; } = 0.6f;
    public bool PerWheelRandomOffset { get; init; } = true;
    public float TurbulenceSmoothingSpeed { get; init; } = 20f;
}
