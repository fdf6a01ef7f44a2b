/*
 * Checks triggers, kinematic motion, rays, joints and collisions by running a headless host over
 * small scenes. AddDriver makes a small box that a probe pushes forward in every fixed step,
 * AddTrigger makes a trigger whose probe writes its contacts into the shared diary, and AddTile
 * makes a flat square of ground. Expected numbers follow from the shapes' sizes and places, so
 * moving a shape means working them out again.
 */
namespace Veldrun.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _diary = [];

    /// <summary>
    /// The probes write their other callbacks into the same diary, so these are filtered out,
    /// afresh at each reading.
    /// </summary>
    private IEnumerable<string> Contacts => _diary.Where(entry => entry is "enter" or "stay" or "exit");

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, "enter exit")]
    [InlineData(3.9f, "enter exit")]
    [InlineData(4.2f, "")]
    public void AFastBodyCannotTunnelThroughATurnedAndScaledTrigger(float sideways, string expected)
    {
        var gate = AddTrigger(new Vector3(0.005f, 2f, 4f));
        // The turn lays the gate's long side across the path and its thin side along it. Scaled by
        // 2, it is 0.01 thick and reaches 4 to each side. The body adds 0.1, so one at 3.9 touches
        // it and one at 4.2 passes by.
        gate.SetPose(new Vector3(0f, 0f, 21f), Quaternion.Euler(0f, 90f, 0f));
        gate.LocalScale = new Vector3(2f);

        AddDriver(new Vector3(sideways, 0f, 0f), speed: 100f);
        _host.Run(1f);

        Assert.Equal(expected, string.Join(' ', Contacts));
    }

    [Fact]
    public void ATeleportLeavesATriggerAndSweepsNoOther()
    {
        AddTrigger(Vector3.One);
        // Stands halfway along the jump, and writes into the same diary, so a sweep from 0 to 100
        // would add a second enter.
        AddTrigger(Vector3.One).Position = new Vector3(0f, 0f, 50f);
        var body = AddDriver(Vector3.Zero, speed: 0f);
        _host.Frames(3, Time.FixedDelta);

        // Set directly and not through MovePosition, which makes it a jump and not a motion.
        body.Position = new Vector3(0f, 0f, 100f);
        _host.Frames(3, Time.FixedDelta);

        Assert.Equal(["enter", "stay", "stay", "exit"], Contacts);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.001f)]
    public void KinematicMotionIsShownEvenlyAtAnyTimeScale(float scale)
    {
        var transform = AddDriver(Vector3.Zero, speed: 30f).Transform;
        // Lets the interpolation settle before the frames are measured.
        _host.Run(0.2f);
        Time.Scale = scale;

        for (var i = 0; i < 20; i++)
        {
            var before = transform.Position.Z;
            _host.Frame();
            // 30 units a second over 60 frames is 0.5 a frame. At a scale of 0.001 a fixed step
            // lasts for many frames, so only interpolation can keep the motion even.
            Assert.Equal(0.5f, (transform.Position.Z - before) / scale, 0.01f);
        }
    }

    [Fact]
    public void RaysFindTheNearestSolidOnTheirLayers()
    {
        var ground = SlopedGround.Add(slope: 0.1f);
        var trigger = AddTrigger(new Vector3(50f, 8f, 50f)).Node.Get<BoxCollider>()!;
        // The default size of 1 puts the top at 3.5, which is 6.5 below the ray's start and just
        // out of reach of the ray of length 6.
        var crate = Node.Create("Crate").Add(new BoxCollider { Center = new Vector3(0f, 3f, 10f) });
        var above = new Vector3(0f, 10f, 10f);

        Assert.True(Physics.Raycast(above, Vector3.Down, out var hit, 20f, LayerMask.All));
        Assert.Equal((crate, 6.5f), (hit.Collider, hit.Distance));
        Assert.True(Physics.Raycast(above, Vector3.Down, out hit, 20f, LayerMask.Of(Layer.Ground)));
        Assert.Same(ground, hit.Collider);
        Near.Equal(new Vector3(0f, 1f, 10f), hit.Point);
        Near.Equal(new Vector3(0f, 1f, -0.1f).Normalized, hit.Normal);
        Assert.True(Physics.Raycast(above, Vector3.Forward, out hit, 500f, LayerMask.All));
        // The ground rises 0.1 per unit, so it reaches the ray's height of 10 at z = 100, and the
        // ray starts at z = 10.
        Assert.Equal(90f, hit.Distance, 0.01f);
        Assert.False(Physics.Raycast(above, Vector3.Down, out _, 6f, LayerMask.All));

        // Turning a shape into a trigger, or back, while it is enabled.
        (crate.IsTrigger, trigger.IsTrigger) = (true, false);
        // The box that was a trigger is now solid and 8 high about the origin, so its top is at 4,
        // a distance of 6. The crate no longer counts.
        Assert.True(Physics.Raycast(above, Vector3.Down, out hit, 20f, LayerMask.All));
        Assert.Equal((trigger, 6f), (hit.Collider, hit.Distance));
        trigger.IsTrigger = true;
        Assert.True(Physics.Raycast(above, Vector3.Down, out hit, 20f, LayerMask.All));
        Assert.Same(ground, hit.Collider);
    }

    [Fact]
    public void RaysMeetTheRightGroundAmongManyTilesAndAfterEveryChange()
    {
        // Tiles wider than the grid that sorts grounds, each at its own height.
        const float size = 50f;
        var tiles = new Dictionary<(int X, int Z), MeshCollider>();
        for (var x = -3; x <= 3; x++)
        {
            for (var z = -3; z <= 3; z++)
                tiles[(x, z)] = AddTile(new Vector3(x * size, x + z * 0.5f, z * size), size);
        }

        // A miss gives NaN, which fails the comparison instead of passing for a height.
        float HeightAt(float x, float z) => Physics.Raycast(new Vector3(x, 100f, z), Vector3.Down, out var hit, 200f, LayerMask.All)
            ? hit.Point.Y : float.NaN;
        foreach (var ((x, z), tile) in tiles)
        {
            // Samples the centre and two opposite corners, just inside the edges. With x and z
            // mirrored, the corners fall in different triangles of the tile, and a neighbour of
            // another height would be noticed.
            foreach (var inside in new[] { -0.49f, 0f, 0.49f })
                Assert.Equal(x + z * 0.5f, HeightAt((x + inside) * size, (z - inside) * size), 0.001f);
        }

        var over = AddTile(new Vector3(0f, 5f, 0f), 1f);
        Assert.Equal(5f, HeightAt(0f, 0f), 0.001f);
        var twin = AddTile(new Vector3(0f, 5f, 0f), 1f);
        Assert.True(Physics.Raycast(new Vector3(0f, 9f, 0f), Vector3.Down, out var tie, 10f, LayerMask.All));
        // Of two grounds at the same distance, the one added later is hit.
        Assert.Same(twin, tie.Collider);

        // A ground on another layer is passed by a ray that does not look for it, however near it is.
        twin.Node.Layer = Layer.Prop;
        Assert.True(Physics.Raycast(new Vector3(0f, 9f, 0f), Vector3.Down, out var passing, 10f, LayerMask.Of(Layer.Default)));
        Assert.Same(over, passing.Collider);
        twin.Enabled = over.Enabled = false;
        Assert.Equal(0f, HeightAt(0f, 0f), 0.001f);

        // Slanted and long, so that it crosses many columns before it comes down on the far tile.
        var far = new Vector3(3 * size, 3f + 1.5f, 3 * size);
        // The ray sinks from 40 to 4.5 and stays above the tiles between, so only the far one may
        // be hit.
        var start = new Vector3(-3 * size, 40f, -3 * size);
        Assert.True(Physics.Raycast(start, far - start, out var slanted, 1000f, LayerMask.All));
        Assert.Same(tiles[(3, 3)], slanted.Collider);
    }

    [Fact]
    public void AChainThrownAtRacingSpeedHoldsTogetherAndComesToRestOnTheGround()
    {
        SlopedGround.Add(slope: 0f);
        List<Rigidbody> links = [];
        var node = new Node("Chain");
        for (var i = 0; i < 5; i++)
        {
            // Each link is a child of the one before, 0.4 above it, so its local position shows
            // how far the joint has given way.
            node = node.AddChild($"Link {i}", Vector3.Up * 0.4f);
            node.Add(new CapsuleCollider { Radius = 0.1f, Height = 0.4f, Center = Vector3.Up * 0.2f });
            if (i > 0)
                node.Add(new RagdollJoint { ConnectedBody = links[^1] });
            // Listed only after its joint is made, so that links[^1] above still means the link
            // before.
            links.Add(node.Add(new Rigidbody { Mass = 10f, Interpolate = true, AngularDrag = 1f }));
        }

        Node.Create("Rider").Attach(node.Root);
        links.ForEach(link => link.AddForce(new Vector3(0f, -150f, 400f), ForceMode.Impulse));
        // An impulse changes velocity by itself divided by mass: 400 / 10 is 40 and -150 / 10 is
        // -15.
        Near.Equal(new Vector3(0f, -15f, 40f), links[0].Velocity);

        for (var frame = 0; frame < 12 * 60; frame++)
        {
            _host.Frame();
            // Checked in every frame, because a chain that bursts and settles again would pass a
            // check made only at the end. A little sinking into the ground is allowed.
            Assert.All(links, link => Assert.InRange(link.Transform.Position.Y, -0.15f, 6f));
            Assert.All(links.Skip(1), link => Near.Equal(Vector3.Up * 0.4f, link.Transform.LocalPosition, 0.2f));
        }

        Assert.InRange(links[0].Position.Z, 20f, 250f);
        Assert.InRange(links[0].Velocity.Length(), 0f, 0.5f);

        node.Root.Destroy();
        _host.Frames(3);
        // Only the ground is left, so the links' bodies, shapes and joints have gone with their
        // nodes.
        Assert.Equal(1, Physics.ObjectCount);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AThrownBoxIsStoppedByAWall()
    {
        SlopedGround.Add(slope: 0f);
        Node.Create("Wall").Add(new BoxCollider { Center = new Vector3(0f, 5f, 10f), Size = new Vector3(50f, 10f, 1f) });
        var body = AddDriver(Vector3.Up, speed: 0f);

        // Made kinematic by AddDriver, so it must be freed before it can fall and be stopped.
        body.IsKinematic = false;
        body.Velocity = Vector3.Forward * 30f;
        _host.Run(4f);

        // The wall is 1 thick about z = 10, so its near face is at 9.5.
        Assert.InRange(body.Position.Z, 0f, 9.5f);
        // Half the box's height of 0.2 is what its centre keeps above the ground.
        Assert.Equal(0.1f, body.Position.Y, 0.03f);
    }

    /// <summary>
    /// The corners are in world places and the node stays at the origin. Their order runs clockwise
    /// seen from above, which makes the tile face up.
    /// </summary>
    private static MeshCollider AddTile(Vector3 centre, float size)
    {
        var half = size / 2f;
        return Node.Create("Tile").Add(new MeshCollider
        {
            Positions = [centre + new Vector3(-half, 0f, -half), centre + new Vector3(-half, 0f, half), centre + new Vector3(half, 0f, half), centre + new Vector3(half, 0f, -half)],
            Indices = [0, 1, 2, 0, 2, 3],
        });
    }

    private static Rigidbody AddDriver(Vector3 start, float speed)
    {
        var node = Node.Create("Driver");
        node.Transform.Position = start;
        node.Add(new BoxCollider { Size = new Vector3(0.2f) });
        var body = node.Add(new Rigidbody { IsKinematic = true, Interpolate = true });
        // Moves by MovePosition in each step, so that the body sweeps through what lies between;
        // at a speed of 0 it stays put.
        node.Add(new Probe { Stepping = _ => body.MovePosition(body.Position + Vector3.Forward * speed * Time.Delta) });
        return body;
    }

    /// <summary>
    /// Returns the transform so that the caller can place, turn or scale the trigger, which starts
    /// at the origin.
    /// </summary>
    private Transform AddTrigger(Vector3 size)
    {
        var node = Node.Create("Trigger");
        node.Add(new BoxCollider { IsTrigger = true, Size = size });
        return node.Add(new Probe("", _diary)).Transform;
    }
}
