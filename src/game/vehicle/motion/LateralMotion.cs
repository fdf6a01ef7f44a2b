/*
 * Turns a steer value into a sideways offset kept within the handling limits. Step eases the
 * velocity first, moves the offset through Place, which clamps it, and only then tests for the
 * edge.
 */
namespace Veldrun.SplineVehicle;

/// <summary>A racer's movement across the track, in metres to the right of the centre line.</summary>
internal sealed class LateralMotion
{
    private const float EdgeTolerance = 0.01f;

    public float Offset { get; private set; }

    public float Velocity { get; set; }

    public void Place(float offset, VehicleHandlingSettingsSO handling) =>
        Offset = Maths.Clamp(offset, -handling.MaxLateralOffset, handling.MaxLateralOffset);

    public bool IsAtEdge(VehicleHandlingSettingsSO handling) => MathF.Abs(Offset) >= handling.MaxLateralOffset - EdgeTolerance;

    public void Step(float steer, VehicleHandlingSettingsSO handling, float dt)
    {
        Velocity = Maths.MoveTowards(Velocity, steer * handling.LateralSpeed, handling.LateralAcceleration * dt);
        Place(Offset + Velocity * dt, handling);

        // Equal signs mean moving away from the centre: offset -3 with velocity -2 gives 6.
        // Velocity pointing back inwards is kept, so the racer can leave the edge without delay.
        var headingOutwards = Velocity * Offset > 0f;
        if (headingOutwards && IsAtEdge(handling))
            Velocity = 0f;
    }
}
