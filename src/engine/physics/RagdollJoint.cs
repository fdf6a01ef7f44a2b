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

    /// <summary>Joins the bodies if they are not joined; the solver drops a joint whenever one of its bodies leaves.</summary>
    internal void Link(World world)
    {
        if (_links is [{ IsValid: true }, ..] || Require<Rigidbody>().Dynamic is not { } limb)
            return;

        // The solver takes the present pose as the middle of the limits, so the limb is put at rest meanwhile.
        var pose = limb.Pose;
        var holder = ConnectedBody?.Dynamic;
        limb.Pose = holder is null ? pose : new Pose(holder.Pose.TransformPoint(_rest.Position), holder.Pose.Rotation * _rest.Rotation);
        _links = Join(world, holder?.Solver ?? world.NullBody, limb);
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

    private Constraint[] Join(World world, RigidBody holder, DynamicBody limb)
    {
        var along = limb.Pose.Rotation * Axis.Normalized;
        var pivot = world.CreateConstraint<BallSocket>(holder, limb.Solver);
        pivot.Initialize(limb.Pose.TransformPoint(Anchor * Transform.WorldScale));

        var swing = world.CreateConstraint<ConeLimit>(holder, limb.Solver);
        swing.Initialize(limb.Pose.Rotation * (SwingCenter ?? Axis).Normalized, along, AngularLimit.FromDegree(0f, SwingLimit));
        swing.Softness = LimitSoftness;

        var twist = world.CreateConstraint<TwistAngle>(holder, limb.Solver);
        twist.Initialize(along, along, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
        twist.Softness = LimitSoftness;
        return [pivot, swing, twist];
    }
}
