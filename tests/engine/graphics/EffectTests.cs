/*
 * Runs emitters, trails, labels and skinned meshes and checks them by their particle counts, their
 * quads or their deformed vertices. Draw has a renderer build its quads into a fresh batch as seen
 * from FarEye. Travel moves a component in steps with one frame after each, since dust and trails
 * laid by distance depend on how far the node went between frames.
 */
namespace Veldrun.Engine.Tests;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// So far back that the view runs almost along Z for anything near the origin, which lets tests
    /// read quad positions in X and Y.
    /// </summary>
    private static readonly Pose FarEye = new(Vector3.Back * 1000f, Quaternion.Identity);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void StoppingAnEmitterReachesItsChildrenAndLetsTheirParticlesFinish()
    {
        var style = new ParticleStyle { Loop = true, Rate = 30f, Life = 1f };
        var parent = Node.Create("Smoke").Add(new ParticleEmitter { Style = style });
        var child = parent.Node.AddChild("Sparks").Add(new ParticleEmitter { Style = style with { MaxParticles = 8 } });

        parent.Play();
        _host.Run(2f);
        // At 30 a second and a life of one second, about 30 are alive at a time. The child has the
        // same rate but stops at its MaxParticles of 8.
        Assert.InRange(parent.ParticleCount, 29, 32);
        Assert.Equal(8, child.ParticleCount);

        parent.Stop();
        _host.Run(0.5f);
        // Half a second after the stop, the older half has died and about 15 remain.
        Assert.InRange(parent.ParticleCount, 13, 17);

        _host.Run(0.6f);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        // The shared generator still gives the first value of its seed, so the particles took no
        // numbers from it.
        Assert.Equal(new SeededRandom(_host.Settings.Seed).Value, Rng.Shared.Value);
    }

    /// <summary>
    /// Without drag, half a second gives 10 * 0.5 = 5 across and -10 * 0.25 / 2 = -1.25 down. With
    /// drag 2 the speed decays exponentially, so the distance across is 10 / 2 * (1 - e^-1) =
    /// 3.161.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, -1.25f)]
    [InlineData(2f, 3.161f, -0.920f)]
    public void AParticleFliesUnderGravityAndDrag(float drag, float x, float y)
    {
        var node = Node.Create("Fountain");
        node.Transform.Rotation = Quaternion.LookRotation(Vector3.Right);
        var style = new ParticleStyle { Burst = 1, Spread = 0f, Speed = 10f, Gravity = 10f, Drag = drag };
        var emitter = node.Add(new ParticleEmitter { Style = style, PlayOnEnable = true });

        // The burst comes out in this frame, and the half second of flight is counted from there.
        _host.Frame();
        _host.Run(0.5f);
        var corners = Draw(emitter).Vertices;
        // Corners 0 and 2 are opposite, so their mean is the centre of the quad and thus the
        // particle's position.
        Near.Equal(new Vector3(x, y, 0f), ((corners[0].Position + corners[2].Position) / 2f).WithZ(0f), tolerance: 0.01f);
    }

    [Fact]
    public void ATeleportLeavesNoLineOfDust()
    {
        var style = new ParticleStyle { Loop = true, RatePerMetre = 2f, Life = 9f };
        var emitter = Node.Create("Dust").Add(new ParticleEmitter { Style = style, PlayOnEnable = true });
        _host.Frame();

        Travel(emitter, metres: 5f);
        // The first 5 metres leave 10 particles at 2 a metre. These 100 metres pass in one frame,
        // which counts as a jump and adds none.
        Travel(emitter, metres: 100f, frames: 1);
        Assert.Equal(10, emitter.ParticleCount);
    }

    [Fact]
    public void ATrailBreaksWhereItDidNotEmitAndThenFadesAway()
    {
        var trail = Node.Create("Tyre").Add(new TrailRenderer { Life = 2f, Spacing = 1f, LiesFlat = true });
        Travel(trail, metres: 5f);
        trail.Emitting = false;
        Travel(trail, metres: 5f);
        trail.Emitting = true;
        Travel(trail, metres: 5f);
        trail.Emitting = false;

        var ends = Draw(trail).Vertices.ToArray().Chunk(4).Select(quad => (From: quad[0].Position.Z, To: quad[1].Position.Z)).ToList();
        // Two stretches of 5 metres emit, in steps of 0.5. The first step of each only sets the
        // point to start from, so each draws 4.5 metres, 9 together.
        Assert.Equal(9f, ends.Sum(quad => quad.To - quad.From), 0.01f);
        // Nothing may bridge the stretch from 5 to 10, and the extra 0.1 allows for rounding.
        Assert.DoesNotContain(ends, quad => quad.To > 5.1f && quad.From < 10f);

        _host.Run(2.1f);
        Assert.Equal(0, Draw(trail).Count);
    }

    [Fact]
    public void ALabelIsCentredOnItsNodeAndShrinksToFit()
    {
        var label = Node.Create("Tag").Add(new WorldLabel { Text = "A rather long name", Size = 0.3f, MaxWidth = 2f });

        var ink = Bounds.Around([.. Draw(label).Vertices.ToArray().Select(corner => corner.Position)]);
        // The width must come close to MaxWidth, so a label shrunk far more than needed fails too.
        Assert.InRange(ink.Size.X, 1.7f, 2.1f);
        Near.Equal(Vector3.Zero, ink.Center, tolerance: 0.08f);
    }

    [Fact]
    public void ASkinFollowsItsBonesByTheirWeights()
    {
        var (hip, knee) = (Node.Create("Hip").Transform, Node.Create("Knee").Transform);
        // Each vertex has four bone indices and four weights. The first vertex hangs on the knee
        // alone, the second half on the hip and half on the knee.
        var mesh = new Mesh
        {
            Positions = [Vector3.Up * 2f, Vector3.Up * 2f],
            BoneIndices = [1, 0, 0, 0, 0, 1, 0, 0],
            BoneWeights = [1f, 0f, 0f, 0f, 0.5f, 0.5f, 0f, 0f],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(Vector3.Down)],
        };
        knee.SetPose(Vector3.Up, Quaternion.Euler(90f, 0f, 0f));

        var (positions, normals) = (new Vector3[2], new Vector3[2]);
        hip.Node.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [hip, knee] }).Deform(mesh, positions, normals);
        // The knee's bind pose takes (0, 2, 0) to (0, 1, 0), the quarter turn makes that (0, 0,
        // 1), and the knee's place at Y 1 gives (0, 1, 1). The hip leaves the point at (0, 2, 0),
        // so the second vertex is the mean, (0, 1.5, 0.5).
        Near.Equal(new Vector3(0f, 1f, 1f), positions[0]);
        Near.Equal(new Vector3(0f, 1.5f, 0.5f), positions[1]);
        Near.Equal(Vector3.Forward, normals[0]);
    }

    private static QuadBatch Draw(QuadRenderer renderer)
    {
        var quads = new QuadBatch();
        renderer.Build(quads, FarEye);
        return quads;
    }

    /// <summary>
    /// With frames at 1 the whole distance falls into a single frame, which makes it a teleport.
    /// </summary>
    private void Travel(Component mover, float metres, int frames = 10)
    {
        for (var i = 0; i < frames; i++)
        {
            mover.Transform.Position += Vector3.Forward * (metres / frames);
            _host.Frame();
        }
    }
}
