using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Veldrun.Engine;

/// <summary>Hangs its node's body on another by a ball joint. Its limits count from the pose it was created in.</summary>
public sealed class RagdollJoint : Component
{
    private const float LimitSoftness = 0.02f;

    private Pose _rest;
    private Constraint[] _links = [];

    /// <summary>None, or a kinematic one, pins the joint to the world.</summary>
    public Rigidbody? ConnectedBody { get; init; }

    /// <summary>The pivot, in the node's space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>The direction along the limb, in the node's space.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    /// <summary>Where the middle of the swing points, in the node's space at rest; none is along the limb.</summary>
    public Vector3? SwingCenter { get; init; }

    /// <summary>How far the limb may swing from the middle, in degrees.</summary>
    public float SwingLimit { get; init; } = 40f;

    /// <summary>How far the limb may turn about itself either way, in degrees.</summary>
    public float TwistLimit { get; init; } = 20f;

    internal static Constraint[] Join(
        World world, RigidBody holder, RigidBody limb, Vector3 pivot, Vector3 along, Vector3 middle, float swingLimit, float twistLimit)
    {
        var socket = world.CreateConstraint<BallSocket>(holder, limb);
        socket.Initialize(pivot);

        var swing = world.CreateConstraint<ConeLimit>(holder, limb);
        swing.Initialize(middle, along, AngularLimit.FromDegree(0f, swingLimit));
        swing.Softness = LimitSoftness;

        var twist = world.CreateConstraint<TwistAngle>(holder, limb);
        twist.Initialize(along, along, AngularLimit.FromDegree(-twistLimit, twistLimit));
        twist.Softness = LimitSoftness;
        return [socket, swing, twist];
    }

    /// <summary>Joins the bodies if they are not joined; the solver drops a joint whenever one of its bodies leaves.</summary>
    internal void Link(World world)
    {
        if (_links is [{ IsValid: true }, ..] || Require<Rigidbody>().Dynamic is not { } limb)
            return;

        // The solver takes the present pose as the middle of the limits, so the limb is put at rest meanwhile.
        var pose = limb.Pose;
        var holder = ConnectedBody?.Dynamic;
        limb.Pose = holder is null ? pose : new Pose(holder.Pose.TransformPoint(_rest.Position), holder.Pose.Rotation * _rest.Rotation);
        var pivot = limb.Pose.TransformPoint(Anchor * Transform.WorldScale);
        var (along, middle) = (limb.Pose.Rotation * Axis.Normalized, limb.Pose.Rotation * (SwingCenter ?? Axis).Normalized);
        _links = Join(world, holder?.Solver ?? world.NullBody, limb.Solver, pivot, along, middle, SwingLimit, TwistLimit);
        limb.Pose = pose;
    }

    protected override void OnCreate()
    {
        var holder = (ConnectedBody?.Transform ?? Transform).Pose;
        _rest = new Pose(holder.InverseTransformPoint(Transform.Position), holder.Rotation.Inverted * Transform.Rotation);
    }

    protected override void OnEnable() => Physics.World.Joints.Add(this);

    protected override void OnDisable()
    {
        Physics.World.Joints.Remove(this);
        foreach (var link in _links.Where(link => link.IsValid))
            Physics.World.Simulation.World.Remove(link);
        _links = [];
    }
}
