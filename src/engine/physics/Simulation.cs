/*
 * Advances the solver by one fixed step per call of Step, as long as at least one body has been
 * added. A step links the joints and limits the bodies' spin, then copies nearby scenery in as
 * static bodies, and after that lets the solver run, which calls back into TouchGround through
 * PreStep. Scenery once copied stays, even when the bodies move away, until RemoveStatic takes it
 * out.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Veldrun.Engine;

/// <summary>The solver and what is in it: dynamic bodies, and only the scenery that they have come near.</summary>
internal sealed class Simulation : IDisposable
{
    private const float SceneryReach = 4f;

    private readonly PhysicsWorld _physics;
    private readonly List<DynamicBody> _bodies = [];
    /// <summary>
    /// Keyed by collider, so that scenery is copied into the solver once however many steps it
    /// stays in reach.
    /// </summary>
    private readonly Dictionary<ShapeCollider, RigidBody> _statics = [];

    public Simulation(PhysicsWorld physics)
    {
        _physics = physics;
        World.PreStep += _ => TouchGround();
    }

    public World World { get; } = NewWorld();

    public static World NewWorld()
    {
        var world = new World
        {
            SubstepCount = 2,
            SolverIterations = (8, 3),
            AllowDeactivation = false,
            SolveMode = SolveMode.Deterministic,
        };

        // Bodies meet only the scenery. Refused as the tree finds them, the touching limbs of a ragdoll never become
        // pairs that every substep would have to go through and turn down.
        world.DynamicTree.Filter = (a, b) => World.DefaultDynamicTreeFilter(a, b) && IsStatic(a) != IsStatic(b);
        return world;
    }

    public DynamicBody Add(Rigidbody owner, Pose pose)
    {
        var body = new DynamicBody(World, owner, pose);
        _bodies.Add(body);
        return body;
    }

    public void Remove(DynamicBody body)
    {
        _bodies.Remove(body);
        World.Remove(body.Solver);
    }

    /// <summary>
    /// Does nothing for a collider that was never copied. One that is still among the physics
    /// world's shapes and in reach is copied afresh by the next step.
    /// </summary>
    public void RemoveStatic(ShapeCollider collider)
    {
        if (_statics.Remove(collider, out var body))
            World.Remove(body);
    }

    public void Step()
    {
        if (_bodies.Count == 0)
            return;

        foreach (var joint in _physics.Joints)
            joint.Link(World);
        foreach (var joint in _physics.WheelJoints)
            joint.Link(World);
        foreach (var body in _bodies)
            body.LimitSpin();
        AddSceneryInReach();

        // Copied before every step, so a change of gravity counts from the next one.
        World.Gravity = Physics.Gravity;
        World.Step(Time.FixedDelta, multiThread: false);
    }

    public void Dispose() => World.Dispose();

    private void TouchGround()
    {
        foreach (var body in _bodies)
            body.TouchGround(_physics);
    }

    private void AddSceneryInReach()
    {
        foreach (var collider in _physics.Shapes)
        {
            if (collider.IsTrigger || _statics.ContainsKey(collider) || !IsInReach(collider.Bounds) || collider.Body is not null)
                continue;

            var body = _statics[collider] = World.CreateRigidBody();
            body.AddShape(collider.NewShape());
            // The pose is read just this once: scenery that moves later keeps its old place in the
            // solver until RemoveStatic drops the copy.
            body.Position = collider.Pose.Position;
            body.Orientation = collider.Pose.Rotation;
            body.MotionType = MotionType.Static;
        }
    }

    /// <summary>
    /// Measures to the nearest point of the bounds, not to their centre, so a wide floor 3 below a
    /// body is in reach however far off its middle lies; at exactly 4 it is not.
    /// </summary>
    private bool IsInReach(Bounds scenery)
    {
        foreach (var body in _bodies)
        {
            if (Vector3.Distance(scenery.ClosestPoint(body.CenterOfMass), body.CenterOfMass) < SceneryReach)
                return true;
        }

        return false;
    }

    private static bool IsStatic(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.MotionType: MotionType.Static };
}
