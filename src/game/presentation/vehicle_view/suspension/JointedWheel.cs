namespace Veldrun.SplineVehicle;

/// <summary>A wheel's body and joint, and the pose under its parent that it glides back to while the suspension rests.</summary>
internal sealed class JointedWheel(Rigidbody body, WheelJoint joint)
{
    private const float RestDistance = 0.001f;
    private const float RestDegrees = 0.5f;

    private readonly Vector3 _restPosition = body.Transform.LocalPosition;
    private readonly Quaternion _restRotation = body.Transform.LocalRotation;

    public Rigidbody Body { get; } = body;

    public WheelJoint Joint { get; } = joint;

    /// <summary>Stops the wheel where it is, to be glided back by hand.</summary>
    /// <remarks>Kinematic, it has no speed of its own to clear, and it starts from rest when it is let go.</remarks>
    public void Hold() => Body.IsKinematic = true;

    public void Release() => Body.IsKinematic = false;

    /// <summary>Moves the wheel some way back to rest, by the shares given; true once it is there.</summary>
    public bool GlideHome(float positionShare, float rotationShare)
    {
        var transform = Body.Transform;
        transform.LocalPosition += (_restPosition - transform.LocalPosition) * positionShare;
        transform.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(transform.LocalRotation, _restRotation, rotationShare));
        return Vector3.Distance(transform.LocalPosition, _restPosition) <= RestDistance
            && Quaternion.Angle(transform.LocalRotation, _restRotation) <= RestDegrees;
    }
}
