namespace Veldrun.Engine;

/// <summary>The rule by which a virtual camera keeps up with its target, staying out of the ground as it does.</summary>
public abstract class CameraBody
{
    /// <summary>The ground is looked for from this far above the camera, so that a buried camera still finds it.</summary>
    private const float ProbeHeight = 6f;

    /// <summary>Metres kept between the camera and the ground beneath it.</summary>
    public float GroundClearance { get; init; } = 0.7f;

    internal Vector3 Place(Transform target, Vector3 lag) => AboveGround(target.Position + lag + OffsetFrom(target));

    /// <summary>Where the camera belongs, from the target, in world axes.</summary>
    protected abstract Vector3 OffsetFrom(Transform target);

    private Vector3 AboveGround(Vector3 position)
    {
        var probe = position + Vector3.Up * ProbeHeight;
        return Physics.Raycast(probe, Vector3.Down, out var ground, ProbeHeight + GroundClearance, LayerMask.Of(Layer.Ground))
            ? position.WithY(ground.Point.Y + GroundClearance)
            : position;
    }
}

/// <summary>Rides on a boom behind the target, pitching and turning with it.</summary>
public sealed class ThirdPersonFollow : CameraBody
{
    public float CameraDistance { get; set; } = 6f;

    /// <summary>Where the boom is hinged, in the target's axes.</summary>
    public Vector3 ShoulderOffset { get; init; }

    protected override Vector3 OffsetFrom(Transform target) => target.Rotation * (ShoulderOffset + Vector3.Back * CameraDistance);
}

/// <summary>Keeps an offset from the target that turns with its heading but stays level.</summary>
public sealed class OffsetFollow : CameraBody
{
    public Vector3 FollowOffset { get; set; } = new(0f, 2f, -6f);

    protected override Vector3 OffsetFrom(Transform target) => Quaternion.LookRotation(target.Forward.Flat) * FollowOffset;
}
