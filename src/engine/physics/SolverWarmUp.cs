using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Veldrun.Engine;

/// <summary>
/// Has the solver's code compiled ahead of time, which would otherwise stall the frame of the first crash. The runtime
/// optimises a method fully after about thirty calls, so the code run for every body and every step is run more often
/// than that here, and the crash's first second runs optimised code instead of waiting for it.
/// </summary>
internal static class SolverWarmUp
{
    private const int Throws = 2;
    private const int StepsPerThrow = 16;

    // The solver sorts its joints and contacts in a deterministic order, and sorts of more than sixteen run code that
    // shorter ones never reach: a ragdoll or two bring that many, so the chain here does too.
    private const int Limbs = 17;

    // Compiled code lasts as long as the process, so this is never reset.
    private static bool _begun;

    public static void BeginOnce()
    {
        if (_begun)
            return;

        // Headless hosts run it on the spot, as the first ground is loaded, and a race is timed from its first frame there too.
        _begun = true;
        Background.Run(Run).Forget();
    }

    private static void Run()
    {
        using var world = Simulation.NewWorld();
        var wall = Add(new BoxShape(1f));
        wall.MotionType = MotionType.Static;
        for (var i = 0; i < Throws; i++)
            Throw();
        ThrowOurOwnBodies();

        void Throw()
        {
            var holder = Add(new BoxShape(1f));
            var limbs = new List<RigidBody> { holder };
            for (var i = 0; i < Limbs; i++)
            {
                var limb = Add(new CapsuleShape());
                RagdollJoint.Join(world, holder, limb, Vector3.Zero, Vector3.Up, Vector3.Up, 40f, 20f);
                world.RegisterContact((ulong)(2 * i), (ulong)(2 * i + 1), world.NullBody, limb, JVector.Zero, JVector.Zero, JVector.UnitY);
                limbs.Add(limb);
                holder = limb;
            }

            for (var i = 0; i < StepsPerThrow; i++)
                world.Step(Time.FixedDelta, multiThread: false);
            foreach (var limb in limbs)
                world.Remove(limb);
        }

        RigidBody Add(RigidBodyShape shape)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new TransformedShape(shape, JVector.UnitY, JMatrix.Identity));
            body.SetMassInertia(1f);
            (body.EnableCcd, body.Velocity) = (true, JVector.UnitX * 40f);
            return body;
        }
    }

    /// <summary>
    /// Our side of a throw: bodies made from a rigid body's colliders, posed, looking for the ground under them each step,
    /// and taken out again. Its code cannot be precompiled for this processor, and would otherwise be compiled in the
    /// frame of the first crash. The rigid bodies are never placed in a scene, so they take no part in the game's world.
    /// </summary>
    private static void ThrowOurOwnBodies()
    {
        using var physics = new PhysicsWorld();
        var simulation = physics.Simulation;
        var bodies = new List<DynamicBody>();
        for (var i = 0; i < Throws; i++)
        {
            var root = new Node("Thrown");
            var owner = root.Add(new Rigidbody());
            root.Add(new BoxCollider { Size = Vector3.One });
            root.AddChild("Limb", Vector3.Up).Add(new CapsuleCollider());
            bodies.Add(simulation.Add(owner, new Pose(Vector3.Up * i, Quaternion.Identity)));
        }

        for (var i = 0; i < Throws * StepsPerThrow; i++)
        {
            simulation.Step();

            // As a thrown rigid body reads its pose after each step, and sets it when it is moved.
            foreach (var body in bodies)
                body.Pose = body.Pose;
        }

        foreach (var body in bodies)
            simulation.Remove(body);
    }
}
