/*
 * Lifts the bike above the track by the ramp's height and tips it to the ramp's slope, easing both
 * from zero at each entry. The inherited exit handler turns leaving the ramp into a flight.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Riding up a ramp: lifted by its profile and pitched to its slope.</summary>
public sealed class RampRideState : TakeoffState
{
    private const float HeightResponse = 15f;

    private float _height;
    private float _noseUp;

    public RampTrigger? CurrentRamp => Launcher as RampTrigger;

    public void SetRamp(RampTrigger ramp) => Launcher = ramp;

    public override void Enter()
    {
        (_height, _noseUp) = (0f, 0f);
        base.Enter();
    }

    public override void FixedTick(float dt)
    {
        if (CurrentRamp is not { } ramp)
            return;

        TravelWithGrip(dt);

        // Progress comes from the body as the previous step left it, since the new pose is not
        // applied until the end.
        var progress = ramp.GetProgressAtWorldPosition(Controller.Rb.Position);
        _height = Smooth.Value(_height, ramp.GetHeightAtProgress(progress), HeightResponse, dt);
        _noseUp = Maths.MoveTowards(_noseUp, ramp.GetSlopeAngleAtProgress(progress), ramp.PitchAlignmentSpeed * dt);

        var ground = Controller.CalculateTargetTransform();
        // The pitch is negated because nose-up is negative about the right axis: a slope of 20
        // degrees becomes -20.
        var onRamp = Quaternion.AngleAxis(-_noseUp, Vector3.Right) * Quaternion.AngleAxis(Controller.CurrentYawAngle, Vector3.Up);
        Controller.ApplyTransform(new Pose(ground.Position + Vector3.Up * _height, ground.Rotation * onRamp));
    }
}
