/*
 * Assembles the motorcycle model from plastics, chassis, steering, swing arm and wheels. Build
 * runs once, when Model is first read, and hands each part's drawing method to a builder that
 * calls it with a mesh and a level of detail. Those methods draw in vehicle coordinates, apart
 * from the fork legs, which are drawn about the front axle. FrontEnd, Bodywork and Powertrain
 * supply the larger groups, and small fittings are drawn at near detail only.
 */
using static Veldrun.Content.Racers.Parts;

namespace Veldrun.Content.Racers;

/// <summary>A modern four-stroke motocross bike, in metres.</summary>
internal static class Motorcycle
{
    private static readonly Vector3 RearAxle = new(0f, 0.35f, -0.74f);
    private static readonly Vector3 ArmPivot = new(0f, 0.47f, -0.15f);
    /// <summary>
    /// The 0.35 is also the height of both axles, so a wheel of that radius touches the ground at y
    /// = 0. Change them together.
    /// </summary>
    private static readonly Wheel FrontWheel = new(0.35f, 0.258f, 0.105f, 30) { BrakeRadius = 0.135f };
    private static readonly Wheel RearWheel = new(0.35f, 0.235f, 0.165f, 28) { BrakeRadius = 0.11f, SprocketRadius = 0.115f };
    /// <summary>
    /// Readers of Model share this one instance, so a change made to it would show on every
    /// motorcycle.
    /// </summary>
    private static readonly Lazy<VehicleModel> Cached = new(Build);

    public static VehicleModel Model => Cached.Value;

    public static void AddSwingArm(MeshBuilder mesh, Detail detail)
    {
        // Runs 0.06 m past the axle so that the arm's end encloses it.
        Vector3[] arm = [ArmPivot.WithX(0.095f), new(0.115f, 0.44f, -0.4f), RearAxle + new Vector3(0.115f, -0.005f, -0.06f)];
        mesh.AddMirrored(Beam(arm, 0.036f, 0.1f, 0.045f).Bare(Finish.Alloy));
        if (!detail.IsNear)
            return;

        var brace = Shapes.Box(0.2f, 0.06f, 0.08f).Move(0f, 0.44f, -0.3f);
        var axle = Shapes.Cylinder(RearAxle.WithX(-0.145f), RearAxle.WithX(0.145f), 0.016f, 6);
        // Follows the arm's centre line but is 2 mm wider and 1 mm further out, so its outer face
        // stands about 2 mm proud of the alloy instead of coinciding with it.
        var decal = Beam([new(0.116f, 0.44f, -0.4f), new(0.116f, 0.38f, -0.65f)], 0.038f, 0.034f, 0.02f);
        mesh.Add(brace.Bare(Finish.Alloy))
            .Add(axle.Bare(Finish.Gold))
            .AddMirrored(decal.Bare(Finish.Plastic))
            .Add(Powertrain.Chain(RearAxle, RearWheel.SprocketRadius));
    }

    /// <summary>
    /// The swing arm's pose sits at the pivot with its forward axis pointing back at the rear axle,
    /// so moving either point re-aims the hinge. The fork legs go with the front wheel's mount, not
    /// with the steering mesh.
    /// </summary>
    private static VehicleModel Build() => new()
    {
        Plastics = Detail.Build("Motorcycle plastics", AddPlastics),
        Chassis = Detail.Build("Motorcycle chassis", AddChassis),
        Steering = HingedPart.Build("Front end", FrontEnd.SteeringHead, FrontEnd.Add),
        SwingArm = HingedPart.Build("Swing arm", new Pose(ArmPivot, Quaternion.LookRotation(RearAxle - ArmPivot)), AddSwingArm),
        FrontWheels = [FrontWheel.Mount(FrontEnd.Axle) with { Carrier = Detail.Build("Fork legs", FrontEnd.AddForkLegs) }],
        RearWheels = [RearWheel.Mount(RearAxle)],
    };

    private static void AddPlastics(MeshBuilder mesh, Detail detail)
    {
        // Rows stay within z = -1.15, where the top graphics end.
        var rearFender = Panel(detail,
            Arch(-0.62f, 0.935f, 0.112f, 0.05f), Arch(-0.76f, 0.965f, 0.118f, 0.054f), Arch(-0.9f, 0.995f, 0.112f, 0.052f),
            Arch(-1.05f, 1.02f, 0.09f, 0.04f), Arch(-1.13f, 1.018f, 0.052f, 0.018f));
        mesh.Add(rearFender.WithTopGraphics());
        Bodywork.Add(mesh, detail);
    }

    private static void AddChassis(MeshBuilder mesh, Detail detail)
    {
        Vector3[] spar =
        [
            new(0.03f, 0.94f, 0.42f), new(0.1f, 0.76f, 0.08f), new(0.122f, 0.66f, -0.1f), new(0.125f, 0.52f, -0.165f),
            new(0.115f, 0.35f, -0.14f),
        ];
        // Turned about its own centre first; moving it first would swing it round the vehicle's
        // origin.
        var radiator = Shapes.Box(0.12f, 0.25f, 0.05f).Rotate(-8f, 12f, 0f).Move(0.095f, 0.79f, 0.33f);
        mesh.AddMirrored(Beam(spar, 0.03f, 0.07f, 0.085f).Bare(Finish.Alloy * 0.85f)).AddMirrored(radiator.Bare(Finish.Cavity));
        Powertrain.AddEngine(mesh, detail);
        Powertrain.AddExhausts(mesh, detail);
        if (detail.IsNear)
            AddFittings(mesh);
    }

    private static void AddFittings(MeshBuilder mesh)
    {
        Vector3[] downTube = [new(0f, 0.9f, 0.44f), new(0f, 0.6f, 0.35f), new(0f, 0.42f, 0.315f)];
        Vector3[] skidPlate = [new(0f, 0.45f, 0.325f), new(0f, 0.34f, 0.29f), new(0f, 0.295f, 0.2f), new(0f, 0.3f, -0.13f)];
        Vector3[] frameGuard = [new(0.13f, 0.63f, -0.115f), new(0.132f, 0.52f, -0.165f), new(0.125f, 0.41f, -0.152f)];
        // Leans back 0.078 m over a rise of 0.16 m, which is the fork's 26 degrees. A new rake in
        // FrontEnd needs new ends here.
        var headTube = Shapes.Cylinder(new(0f, 0.88f, 0.455f), new(0f, 1.04f, 0.377f), 0.036f, 6, capped: false);
        var mudFlap = Shapes.Box(0.15f, 0.24f, 0.008f).Rotate(-8f, 0f, 0f).Move(0f, 0.58f, -0.36f);

        mesh.Add(headTube.Bare(Finish.Alloy))
            .Add(Beam(downTube, 0.05f, 0.05f, 0.04f).Bare(Finish.Alloy))
            .Add(Beam(skidPlate, 0.21f, 0.02f, 0.02f).Bare(Finish.Plastic))
            .AddMirrored(Beam(frameGuard, 0.03f, 0.06f, 0.06f).Bare(Finish.Plastic))
            .Add(mudFlap.Bare(Finish.Rubber))
            .Add(Shock(new(0f, 0.44f, -0.3f), new(0f, 0.76f, -0.22f), 0.04f, turns: 6))
            .AddMirrored(Footpeg());
    }
}
