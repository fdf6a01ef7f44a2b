namespace Veldrun.SplineTriggers;

/// <summary>
/// A ramp that racers ride up and leave at its exit slope. It fills the trigger's box: progress runs from 0 at the rear
/// face to 1 at the front one.
/// </summary>
public sealed class RampTrigger : LaunchTrigger
{
    private const float SlopeSampleProgress = 0.01f;
    private const float MinSlopeRun = 0.001f;
    private const float StandstillSpeedSquared = 0.1f;

    // Shares of the half size beyond which an entry is from the side or from the exit end.
    private const float SideEntryWidthShare = 0.7f;
    private const float SideEntryLengthShare = 0.8f;
    private const float ExitEndLengthShare = 0.7f;

    public RampTrigger() => TriggerSize = new Vector3(6f, 5f, 12f);

    /// <summary>The share of <see cref="MaxRampHeight"/> over the progress.</summary>
    public Curve HeightProfile { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public float MaxRampHeight { get; init; } = 3f;

    /// <summary>Degrees per second at which a rider's pitch follows the slope.</summary>
    public float PitchAlignmentSpeed { get; init; } = 90f;

    /// <summary>The widest angle in degrees between a racer's travel and the ramp that still gets it on.</summary>
    public float MaxEntryAngle { get; init; } = 60f;

    public Vector3 RampSize => TriggerSize;

    public Vector3 ScaledRampSize => TriggerSize * Transform.WorldScale;

    public override string TriggerTypeName => "Ramp";

    public override Vector3 LaunchDirection => GetExitJumpDirection();

    public float GetProgressAtWorldPosition(Vector3 point) =>
        Maths.Clamp01(Transform.InverseTransformPoint(point).Z / TriggerSize.Z + 0.5f);

    public float GetLocalHeightAtProgress(float progress) => HeightProfile.Evaluate(progress) * MaxRampHeight;

    public float GetHeightAtProgress(float progress) => GetLocalHeightAtProgress(progress) * Transform.WorldScale.Y;

    public float GetLocalSlopeAngleAtProgress(float progress) => SlopeAngle(progress, Vector3.One);

    public float GetSlopeAngleAtProgress(float progress) => SlopeAngle(progress, Transform.WorldScale);

    public float GetExitAngle() => GetSlopeAngleAtProgress(1f);

    public Vector3 GetExitJumpDirection() => Transform.TransformDirection(Elevated(GetExitAngle()));

    public bool IsValidEntry(Collider collider)
    {
        var local = Transform.InverseTransformPoint(collider.Transform.Position);
        var half = TriggerSize * 0.5f;
        var fromTheSide = MathF.Abs(local.X) > half.X * SideEntryWidthShare && MathF.Abs(local.Z) < half.Z * SideEntryLengthShare;
        if (fromTheSide || local.Z > half.Z * ExitEndLengthShare)
            return false;

        var velocity = collider.FindInParents<Rigidbody>()?.Velocity ?? Vector3.Zero;
        return velocity.LengthSquared() <= StandstillSpeedSquared || Vector3.Angle(velocity, Transform.Forward) <= MaxEntryAngle;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (IsValidEntry(other))
            base.OnTriggerEnter(other);
    }

    private float SlopeAngle(float progress, Vector3 scale)
    {
        var behind = Maths.Clamp01(progress - SlopeSampleProgress);
        var ahead = Maths.Clamp01(progress + SlopeSampleProgress);
        var rise = (GetLocalHeightAtProgress(ahead) - GetLocalHeightAtProgress(behind)) * scale.Y;
        var run = (ahead - behind) * TriggerSize.Z * scale.Z;
        return MathF.Abs(run) < MinSlopeRun ? 0f : MathF.Atan2(rise, run) * Maths.RadToDeg;
    }
}
