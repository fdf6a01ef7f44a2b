using static Veldrun.Content.Racers.Parts;

namespace Veldrun.Content.Racers;

/// <summary>A modern four-stroke motocross bike, in metres.</summary>
internal static class Motorcycle
{
    private const float RakeDegrees = 26f;
    private const float ForkSpacing = 0.1f;

    private static readonly Vector3 FrontAxle = new(0f, 0.35f, 0.74f);
    private static readonly Vector3 RearAxle = new(0f, 0.35f, -0.74f);
    private static readonly Vector3 ArmPivot = new(0f, 0.47f, -0.15f);
    private static readonly Quaternion Rake = Quaternion.Euler(-RakeDegrees, 0f, 0f);
    private static readonly Wheel FrontWheel = new(0.35f, 0.258f, 0.105f, 30) { BrakeRadius = 0.135f };
    private static readonly Wheel RearWheel = new(0.35f, 0.235f, 0.165f, 28) { BrakeRadius = 0.11f, SprocketRadius = 0.115f };
    private static readonly Lazy<VehicleModel> Cached = new(Build);

    public static VehicleModel Model => Cached.Value;

    private static VehicleModel Build() => new()
    {
        Plastics = Detail.Build("Motorcycle plastics", AddPlastics),
        Chassis = Detail.Build("Motorcycle chassis", AddChassis),
        Steering = HingedPart.Build("Front end", new Pose(FrontAxle + Rake * new Vector3(0f, 0.7f, -0.025f), Rake), AddFrontEnd),
        SwingArm = HingedPart.Build("Swing arm", new Pose(ArmPivot, Quaternion.LookRotation(RearAxle - ArmPivot)), AddSwingArm),
        FrontWheels = [new(FrontAxle, FrontWheel.BuildTyre(), FrontWheel.BuildRim()) { Carrier = Detail.Build("Fork legs", AddForkLegs) }],
        RearWheels = [new(RearAxle, RearWheel.BuildTyre(), RearWheel.BuildRim())],
    };

    private static Form ForkTube(Detail detail, float from, float to, float radius) =>
        Shapes.Cylinder(new(ForkSpacing, from, 0f), new(ForkSpacing, to, 0f), radius, detail.Sides(8));

    private static void AddForkLegs(MeshBuilder mesh, Detail detail)
    {
        static Vector3[] Guard(float y, float radius) =>
            [.. Outlines.Arc(new Vector2(ForkSpacing, 0f), radius, -30f, 150f, 3).Select(point => new Vector3(point.X, y, point.Y))];

        using var raked = mesh.At(Vector3.Zero, Rake);
        mesh.AddMirrored(ForkTube(detail, 0f, 0.54f, 0.023f).Bare(Finish.Chrome));
        mesh.AddMirrored(Panel(detail, Guard(0.05f, 0.04f), Guard(0.2f, 0.046f), Guard(0.37f, 0.042f)).Smooth(70f).Inked(Ink.Main));
        if (!detail.IsNear)
            return;

        mesh.AddMirrored(ForkTube(detail, -0.035f, 0.06f, 0.03f).Bare(Finish.Casting));
        mesh.Add(Shapes.Box(0.035f, 0.11f, 0.06f).Move(0.065f, 0.05f, -0.1f).Inked(Ink.Accent));
    }

    private static void AddForkCrown(MeshBuilder mesh, Detail detail)
    {
        using var raked = mesh.At(FrontAxle, Rake);
        mesh.AddMirrored(ForkTube(detail, 0.36f, 0.81f, 0.031f).Bare(Finish.Gold));
        if (!detail.IsNear)
            return;

        foreach (var height in (float[])[0.6f, 0.775f])
            mesh.Add(Shapes.Box(0.28f, 0.035f, 0.085f, 0.01f).Move(0f, height, -0.005f).Bare(Finish.Casting));
        mesh.AddMirrored(Shapes.Box(0.026f, 0.07f, 0.04f).Move(0.045f, 0.82f, 0f).Bare(Finish.Alloy));
    }

    private static void AddSwingArm(MeshBuilder mesh, Detail detail)
    {
        mesh.AddMirrored(Beam([ArmPivot.WithX(0.095f), new(0.115f, 0.44f, -0.4f), RearAxle + new Vector3(0.115f, -0.005f, -0.06f)],
            0.036f, 0.1f, 0.045f).Bare(Finish.Alloy));
        if (!detail.IsNear)
            return;

        mesh.Add(Shapes.Box(0.2f, 0.06f, 0.08f).Move(0f, 0.44f, -0.3f).Bare(Finish.Alloy));
        mesh.Add(Shapes.Cylinder(RearAxle.WithX(-0.145f), RearAxle.WithX(0.145f), 0.016f, 6).Bare(Finish.Gold));
        mesh.Add(Powertrain.Chain(RearAxle, RearWheel.SprocketRadius));
    }

    private static void AddPlastics(MeshBuilder mesh, Detail detail)
    {
        Bodywork.Add(mesh, detail);
        mesh.Add(Panel(detail, Arch(-0.62f, 0.935f, 0.112f, 0.05f), Arch(-0.76f, 0.965f, 0.115f, 0.052f), Arch(-0.9f, 0.995f, 0.105f, 0.048f),
            Arch(-1.05f, 1.02f, 0.08f, 0.034f), Arch(-1.13f, 1.022f, 0.045f, 0.014f)).WithTopGraphics());
    }

    private static void AddChassis(MeshBuilder mesh, Detail detail)
    {
        Powertrain.AddEngine(mesh, detail);
        Powertrain.AddExhausts(mesh, detail);
        mesh.AddMirrored(Beam([new(0.03f, 0.94f, 0.42f), new(0.1f, 0.76f, 0.08f), new(0.122f, 0.66f, -0.1f), new(0.125f, 0.52f, -0.165f),
            new(0.115f, 0.35f, -0.14f)], 0.03f, 0.07f, 0.085f).Bare(Finish.Alloy));
        mesh.AddMirrored(Shapes.Box(0.12f, 0.25f, 0.05f).Rotate(-8f, 12f, 0f).Move(0.095f, 0.79f, 0.33f).Bare(Finish.Cavity));
        if (!detail.IsNear)
            return;

        mesh.Add(Shapes.Cylinder(new(0f, 0.88f, 0.455f), new(0f, 1.04f, 0.377f), 0.036f, 6, capped: false).Bare(Finish.Alloy));
        mesh.Add(Beam([new(0f, 0.9f, 0.44f), new(0f, 0.6f, 0.35f), new(0f, 0.42f, 0.315f)], 0.05f, 0.05f, 0.04f).Bare(Finish.Alloy));
        mesh.Add(Beam([new(0f, 0.45f, 0.325f), new(0f, 0.34f, 0.29f), new(0f, 0.295f, 0.2f), new(0f, 0.3f, -0.13f)], 0.21f, 0.02f, 0.02f)
            .Bare(Finish.Plastic));
        mesh.Add(Shapes.Box(0.15f, 0.24f, 0.008f).Rotate(-8f, 0f, 0f).Move(0f, 0.58f, -0.36f).Bare(Finish.Rubber));
        mesh.Add(Spring(new(0f, 0.44f, -0.3f), new(0f, 0.76f, -0.22f), 0.04f, 6));
        mesh.AddMirrored(Powertrain.Footpeg());
    }

    private static void AddFrontEnd(MeshBuilder mesh, Detail detail)
    {
        AddForkCrown(mesh, detail);
        Handlebar.Add(mesh, detail);
        mesh.Add(Panel(detail, Arch(0.37f, 0.64f, 0.045f, 0.015f), Arch(0.41f, 0.78f, 0.06f, 0.03f), Arch(0.51f, 0.865f, 0.07f, 0.045f),
            Arch(0.68f, 0.895f, 0.088f, 0.058f), Arch(0.88f, 0.885f, 0.085f, 0.048f), Arch(1.04f, 0.845f, 0.066f, 0.03f),
            Arch(1.12f, 0.805f, 0.03f, 0.012f)).WithTopGraphics());

        using var raked = mesh.At(FrontAxle, Rake);
        mesh.Add(NumberPlate(detail).Move(0f, 0.72f, 0.075f));
    }

    public static Form NumberPlate(Detail detail)
    {
        static Vector3[] Row(float y, float halfWidth, float bow) =>
            [new(-halfWidth, y, -0.035f), new(-halfWidth * 0.6f, y + bow * 0.6f, -0.006f), new(0f, y + bow, 0f),
                new(halfWidth * 0.6f, y + bow * 0.6f, -0.006f), new(halfWidth, y, -0.035f)];

        return Panel(detail, Row(0.115f, 0.135f, 0.02f), Row(0.02f, 0.138f, 0f), Row(-0.11f, 0.09f, -0.02f)).WithNumber();
    }
}
