/*
 * Keeps the bike moving along the track while its rotation turns towards the pad's axes, until the
 * inherited exit handler launches it.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Crossing a jump pad, turning the bike to line up with it.</summary>
public sealed class JumpPrepareState : TakeoffState
{
    private const float AlignmentDegreesPerSecond = 45f;

    public JumpTrigger? CurrentTrigger => Launcher as JumpTrigger;

    public void SetTrigger(JumpTrigger trigger) => Launcher = trigger;

    public override void FixedTick(float dt)
    {
        TravelWithGrip(dt);

        var pose = Controller.CalculateTargetTransform();
        var aim = CurrentTrigger is { } pad ? AlignedWith(pad.Transform) : pose.Rotation;
        // The turn is capped by time: with a step of 0.02 s it covers at most 0.9 degrees, so a
        // short pad may end before the bike is aligned.
        var rotation = Quaternion.RotateTowards(Controller.Rb.Rotation, aim, AlignmentDegreesPerSecond * dt);
        Controller.ApplyTransform(pose with { Rotation = rotation });
    }

    private Quaternion AlignedWith(Transform pad) =>
        VehicleRotationBuilder.From(pad.Forward, pad.Up).WithYaw(Controller.CurrentYawAngle).Build();
}
