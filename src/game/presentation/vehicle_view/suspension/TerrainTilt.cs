namespace Veldrun.SplineVehicle;

/// <summary>Feels the ground under four probes, and tilts the body by the differences between them.</summary>
internal sealed class TerrainTilt(WheelSuspension tuning)
{
    public const int ProbeCount = 4;

    /// <summary>Degrees per second of tilting that count as full activity.</summary>
    private const float BusyTiltRate = 100f;

    /// <summary>How far the ground lay below each probe: front left, front right, rear left, rear right.</summary>
    private Vector4 _depths;

    /// <summary>The smoothed pitch and roll that the springs pull towards.</summary>
    private Vector2 _target;

    // The last ray of this step. A bike's probes stand in pairs on its centre line, and each pair needs only one.
    private (Vector3 Origin, bool Grounded, float Depth)? _lastRay;

    public BoundedSpring Pitch { get; } = new();

    public BoundedSpring Roll { get; } = new();

    public int GroundedProbes { get; private set; }

    /// <summary>How hard the suspension is working, from 0 to 1.</summary>
    public float Activity { get; private set; }

    public void Step(float dt)
    {
        var previous = _depths;
        GroundedProbes = 0;
        _lastRay = null;
        _depths = new Vector4(
            Probe(tuning.FrontLeftPoint), Probe(tuning.FrontRightPoint), Probe(tuning.RearLeftPoint), Probe(tuning.RearRightPoint));

        Tilt(dt);
        MeasureActivity(Vector4.Sum(Vector4.Abs(_depths - previous)) / ProbeCount, dt);
    }

    public void Fade(float share)
    {
        Pitch.Fade(share);
        Roll.Fade(share);
        _target -= _target * share;
    }

    private float Probe(Transform? probe)
    {
        if (probe is null)
            return 0f;

        var origin = probe.Position + Vector3.Up * tuning.RaycastStartOffset;
        if (_lastRay is not { } last || last.Origin != origin)
        {
            var grounded = Physics.Raycast(origin, Vector3.Down, out var hit, tuning.RaycastLength + tuning.RaycastStartOffset, tuning.GroundLayer);
            _lastRay = last = (origin, grounded, grounded ? hit.Distance - tuning.RaycastStartOffset : tuning.RaycastLength);
        }

        if (last.Grounded)
            GroundedProbes++;
        return last.Depth;
    }

    private void Tilt(float dt)
    {
        var (frontLeft, frontRight, rearLeft, rearRight) = (_depths.X, _depths.Y, _depths.Z, _depths.W);
        var wanted = new Vector2(
            tuning.MaxTerrainPitch * Share(rearLeft + rearRight - frontLeft - frontRight),
            tuning.MaxTerrainRoll * Share(frontLeft + rearLeft - frontRight - rearRight));

        _target = Smooth.Value(_target, wanted, tuning.TerrainResponsiveness, dt);
        Follow(Pitch, _target.X, tuning.MaxTerrainPitch, dt);
        Follow(Roll, _target.Y, tuning.MaxTerrainRoll, dt);
    }

    /// <summary>The share of the full tilt, from the difference between the sums of two pairs of probes.</summary>
    private float Share(float difference) => Maths.Clamp(difference / 2f / tuning.HeightNormalizer, -1f, 1f);

    private void Follow(BoundedSpring angle, float target, float limit, float dt)
    {
        angle.Pull(target, tuning.TerrainResponsiveness, tuning.TerrainDamping, dt);
        angle.Move(-limit, limit, dt);
    }

    private void MeasureActivity(float meanGroundMove, float dt)
    {
        var fromGround = meanGroundMove / MathF.Max(dt, WheelSuspension.MinDeltaTime) / tuning.ActivityNormalizer;
        var tiltRate = MathF.Abs(Pitch.Velocity) + MathF.Abs(Roll.Velocity);
        var fromTilt = tuning.VelocityContribution * Maths.Clamp01(tiltRate / BusyTiltRate);
        Activity = Smooth.Value(Activity, Maths.Clamp01(MathF.Max(fromGround, fromTilt)), tuning.ActivitySmoothingSpeed, dt);
    }
}
