/*
 * Collects the track directions and three angles, each With call returning a changed copy, and
 * combines them into one quaternion in Build.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Composes a racer's rotation: rolled, then pitched, then yawed, all about the fixed axes of the track.</summary>
public readonly record struct VehicleRotationBuilder(Vector3 Forward, Vector3 Up, float YawDeg, float PitchDeg, float RollDeg)
{
    private const float DegenerateLengthSquared = 0.001f;

    public static VehicleRotationBuilder From(Vector3 forward, Vector3 up) => new(forward, up, 0f, 0f, 0f);

    public VehicleRotationBuilder WithYaw(float degrees) => this with { YawDeg = degrees };

    public VehicleRotationBuilder WithPitch(float degrees) => this with { PitchDeg = degrees };

    public VehicleRotationBuilder WithRoll(float degrees) => this with { RollDeg = degrees };

    public Quaternion Build()
    {
        // With Up and Forward nearly parallel the cross product shrinks towards zero and gives no
        // usable pitch axis, so the world's up stands in.
        var side = Vector3.Cross(Up, Forward);
        if (side.LengthSquared() < DegenerateLengthSquared)
            side = Vector3.Cross(Vector3.Up, Forward).Normalized;

        // The rightmost factor acts first, so reordering these changes the pose.
        return Quaternion.AngleAxis(YawDeg, Up)
            * Quaternion.AngleAxis(PitchDeg, side)
            * Quaternion.AngleAxis(RollDeg, Forward)
            * Quaternion.LookRotation(Forward, Up);
    }
}
