using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Veldrun.Engine;

/// <summary>A <see cref="Rigidbody"/> while it is simulated. The solver's origin is the centre of mass, not the node's.</summary>
internal sealed class DynamicBody
{
    // The ground is looked for from this far above a foot, which brings back one that has sunk in.
    private const float ProbeHeight = 2f;
    private const float ContactMargin = 0.05f;

    private readonly float _maxAngularSpeed;
    private readonly Vector3 _localCenter;
    private readonly List<Foot> _feet = [];

    public DynamicBody(World world, Rigidbody owner, Pose pose)
    {
        var frame = owner.Transform.Pose;
        var colliders = owner.FindAllInChildren<ShapeCollider>().FindAll(shape => shape is { Enabled: true, IsTrigger: false } && shape.Body == owner);
        foreach (var collider in colliders)
            _localCenter += frame.InverseTransformPoint(collider.Pose.Position) / colliders.Count;

        Solver = world.CreateRigidBody();
        foreach (var collider in colliders)
        {
            var offset = frame.InverseTransformPoint(collider.Pose.Position) - _localCenter;
            AddShape(collider, new Pose(offset, frame.Rotation.Inverted * collider.Pose.Rotation));
        }

        _maxAngularSpeed = owner.MaxAngularSpeed;
        Solver.SetMassInertia(owner.Mass);
        Solver.Damping = (Maths.Clamp01(owner.Drag * Time.FixedDelta), Maths.Clamp01(owner.AngularDrag * Time.FixedDelta));
        Solver.AffectedByGravity = owner.UseGravity;
        Solver.Friction = owner.Friction;
        Solver.Restitution = owner.Bounciness;
        Solver.EnableCcd = true;
        Pose = pose;
    }

    public RigidBody Solver { get; }

    public Vector3 CenterOfMass => Solver.Position;

    /// <summary>The node's pose.</summary>
    public Pose Pose
    {
        get => new(CenterOfMass - (Quaternion)Solver.Orientation * _localCenter, Solver.Orientation);
        set => (Solver.Position, Solver.Orientation) = (value.TransformPoint(_localCenter), value.Rotation);
    }

    public Vector3 Velocity
    {
        get => Solver.Velocity;
        set => Solver.Velocity = value;
    }

    public Vector3 AngularVelocity
    {
        get => Solver.AngularVelocity;
        set => Solver.AngularVelocity = value;
    }

    public void AddAngularImpulse(Vector3 impulse) => Solver.AngularVelocity += JVector.Transform(impulse, Solver.Data.InverseInertiaWorld);

    public void LimitSpin() => AngularVelocity = AngularVelocity.ClampLength(_maxAngularSpeed);

    /// <summary>
    /// Gives each foot a contact with the plane of the ground under it, before it gets there. Unlike contacts with
    /// single triangles, these cannot be tunnelled through and do not catch on seams at racing speed.
    /// </summary>
    public void TouchGround(PhysicsWorld physics)
    {
        var frame = new Pose(CenterOfMass, Solver.Orientation);
        foreach (var foot in _feet)
        {
            var point = frame.TransformPoint(foot.Offset);
            var travel = (Velocity + Vector3.Cross(AngularVelocity, point - CenterOfMass)) * Time.FixedDelta;
            var height = ProbeHeight + travel.Length();
            var hit = new RaycastHit { Distance = 2f * height + foot.Radius };
            physics.RaycastGrounds(point + Vector3.Up * height, Vector3.Down, LayerMask.All, ref hit);
            if (hit.Collider is null)
                continue;

            var lowest = point - hit.Normal * foot.Radius;
            var gap = Vector3.Dot(lowest - hit.Point, hit.Normal);
            if (gap < ContactMargin + MathF.Max(0f, -Vector3.Dot(travel, hit.Normal)))
                Solver.World.RegisterContact(foot.Id, foot.Id + 1, Solver.World.NullBody, Solver, lowest - hit.Normal * gap, lowest, hit.Normal);
        }
    }

    /// <summary>
    /// Gives the body a ball that none of its colliders makes, such as a wheel's, at <paramref name="offset"/> from its
    /// node: it stands on the ground and meets the scenery, and, having no collider, enters no trigger. The mass stays.
    /// </summary>
    public void AddBall(Vector3 offset, float radius)
    {
        var local = offset - _localCenter;
        Solver.AddShape(new TransformedShape(new SphereShape(radius), local, JMatrix.Identity), MassInertiaUpdateMode.Preserve);
        _feet.Add(new Foot(local, radius, World.RequestId(2).min));
    }

    private void AddShape(ShapeCollider collider, Pose local)
    {
        Solver.AddShape(new TransformedShape(collider.NewShape(), local.Position, JMatrix.CreateFromQuaternion(local.Rotation)));

        // A flat or thin core has corners in common, and each gives one foot, in the order first met.
        Span<Vector3> corners = stackalloc Vector3[8];
        var count = 0;
        for (var bits = 0; bits < corners.Length; bits++)
        {
            var corner = collider.Core * new Vector3(Side(bits, 1), Side(bits, 2), Side(bits, 4));
            if (IsAmong(corner, corners[..count]))
                continue;

            corners[count++] = corner;
            _feet.Add(new Foot(local.TransformPoint(corner), collider.Rounding, World.RequestId(2).min));
        }

        static float Side(int bits, int axis) => (bits & axis) == 0 ? -1f : 1f;

        static bool IsAmong(Vector3 corner, ReadOnlySpan<Vector3> found)
        {
            foreach (var other in found)
            {
                if (other.Equals(corner))
                    return true;
            }

            return false;
        }
    }

    /// <summary>A ball, relative to the centre of mass, on which the body can stand: a box's corner or a capsule's end.</summary>
    private readonly record struct Foot(Vector3 Offset, float Radius, ulong Id);
}
