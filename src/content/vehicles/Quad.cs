/*
 * Assembles the quad model once, on first use, from plastics, chassis, steering and two pairs of
 * wheels. Parts for one side are drawn on the right and mirrored, while central parts are added
 * once. Wing makes rows of five points, and AddFenders cuts them into coloured strips, so those
 * two must agree on the number of points. Seat, bars, engine and exhausts come from the classes
 * shared with the motorcycle, shifted or scaled where the quad differs.
 */
using static Veldrun.Content.Racers.Parts;

namespace Veldrun.Content.Racers;

/// <summary>A sport ATV, in metres, built round the same seat, bars and engine as the motorcycle.</summary>
internal static class Quad
{
    private static readonly Vector3 FrontAxle = new(0.47f, 0.3f, 0.68f);
    private static readonly Vector3 RearAxle = new(0.44f, 0.3f, -0.68f);
    private static readonly Vector3 StemFoot = new(0f, 0.6f, 0.53f);
    /// <summary>
    /// The same point as the middle of the bar in Handlebar, so the stem meets it. The line from
    /// StemFoot to here is also the steering axis, about 17 degrees back from upright.
    /// </summary>
    private static readonly Vector3 StemHead = new(0f, 1.11f, 0.375f);
    /// <summary>
    /// The 0.3 matches the axle heights, which puts the bottom of the tyre at y = 0.
    /// </summary>
    private static readonly Wheel FrontWheel = new(0.3f, 0.15f, 0.2f, 18) { IsBalloon = true };
    private static readonly Wheel RearWheel = new(0.3f, 0.14f, 0.28f, 18) { IsBalloon = true };
    private static readonly Lazy<VehicleModel> Cached = new(Build);

    public static VehicleModel Model => Cached.Value;

    /// <summary>
    /// No swing arm is set: the quad's is drawn in the chassis and does not hinge.
    /// </summary>
    private static VehicleModel Build() => new()
    {
        Plastics = Detail.Build("Quad plastics", AddPlastics),
        Chassis = Detail.Build("Quad chassis", AddChassis),
        Steering = HingedPart.Build("Quad bars", new Pose(StemHead, Quaternion.FromTo(Vector3.Up, StemHead - StemFoot)), AddBars),
        FrontWheels = Pair(FrontWheel.Mount(FrontAxle)),
        RearWheels = Pair(RearWheel.Mount(RearAxle)),
    };

    /// <summary>
    /// Left wheel first, then right. The left is a copy with x negated, so the mount passed in must
    /// be the right one.
    /// </summary>
    private static WheelMount[] Pair(WheelMount right) => [right with { Axle = right.Axle.WithX(-right.Axle.X) }, right];

    private static void AddBars(MeshBuilder mesh, Detail detail)
    {
        mesh.Add(Pipe(detail, 0.022f, StemFoot, StemHead));
        Handlebar.Add(mesh, detail);
    }

    private static void AddPlastics(MeshBuilder mesh, Detail detail)
    {
        var nose = Shapes.Loft(
        [
            Arch(0.4f, 1f, 0.13f, 0.3f), Arch(0.62f, 0.93f, 0.19f, 0.26f),
            Arch(0.86f, 0.8f, 0.17f, 0.2f), Arch(0.98f, 0.67f, 0.09f, 0.1f),
        ]);
        var tail = Panel(detail,
            Arch(-0.62f, 0.935f, 0.13f, 0.04f), Arch(-0.85f, 0.96f, 0.2f, 0.05f), Arch(-1.02f, 0.95f, 0.17f, 0.035f));
        // The scales narrow these wide panels to fit the graphics, which reach 0.15 m from the
        // centre: the nose's 0.19 becomes 0.095 and the tail's 0.2 becomes 0.12.
        mesh.Add(nose.WithTopGraphics(0.5f))
            .Add(tail.WithTopGraphics(0.6f))
            .Add(Bodywork.NumberPlate(detail).Scale(0.85f).Rotate(-52f, 0f, 0f).Move(0f, 0.915f, 0.76f));
        Bodywork.Add(mesh, detail);

        AddFenders(mesh,
            Wing(0.26f, 0.56f, 0.2f, 0.44f, 0.05f), Wing(0.38f, 0.76f, 0.16f, 0.53f, 0.03f),
            Wing(0.6f, 0.82f, 0.15f, 0.57f, 0.02f),
            Wing(0.84f, 0.78f, 0.13f, 0.54f, 0f), Wing(1f, 0.71f, 0.2f, 0.42f, 0f));
        AddFenders(mesh,
            Wing(-0.33f, 0.6f, 0.14f, 0.48f, 0.05f), Wing(-0.43f, 0.79f, 0.13f, 0.56f, 0.06f),
            Wing(-0.64f, 0.86f, 0.11f, 0.59f, 0.05f), Wing(-0.86f, 0.88f, 0.15f, 0.56f, 0.045f),
            Wing(-1.03f, 0.88f, 0.17f, 0.44f, 0.04f));
    }

    /// <summary>A row across a fender: from the body, past the two edges of its stripe, out to its rolled lip.</summary>
    private static Vector3[] Wing(float z, float top, float inner, float outer, float rise)
    {
        // Outward is a share of the width from inner to outer. With inner 0.15 and outer 0.57, the
        // stripe's first edge at 0.48 is at x = 0.35.
        Vector3 At(float outward, float height) => new(float.Lerp(inner, outer, outward), top + height, z);
        return [At(0f, rise), At(0.48f, 0f), At(0.6f, -0.002f), At(0.85f, -0.015f), At(1f, -0.07f)];
    }

    private static void AddFenders(MeshBuilder mesh, params Vector3[][] rows)
    {
        // Strip n joins points n and n + 1, so four inks use up five points and neighbours share
        // an edge without a gap. Strip 1, between 0.48 and 0.6, is the accent stripe.
        foreach (var (strip, ink) in ((Ink[])[Ink.Main, Ink.Accent, Ink.Main, Ink.Second]).Index())
            mesh.AddMirrored(Skin([.. rows.Select(row => row[strip..(strip + 2)])]).Inked(ink));
    }

    private static void AddChassis(MeshBuilder mesh, Detail detail)
    {
        var bulkhead = Casting(detail, 0.2f,
            new(0.28f, 0.3f), new(0.82f, 0.3f), new(0.92f, 0.45f), new(0.9f, 0.62f), new(0.34f, 0.76f));
        var swingArm = Beam([new(0f, 0.44f, -0.12f), new(0f, 0.3f, -0.74f)], 0.2f, 0.1f, 0.08f);
        // Goes out to a point just inside the front wheel's centre and back, which makes both arms
        // of the wishbone in one pipe.
        var wishbone = Pipe(detail, 0.018f, new(0.1f, 0.36f, 0.52f), new(0.4f, 0.28f, 0.68f), new(0.1f, 0.36f, 0.82f));
        var nerfBar = Pipe(detail, 0.018f,
            new(0.1f, 0.33f, 0.26f), new(0.42f, 0.35f, 0.2f), new(0.5f, 0.37f, 0.05f), new(0.5f, 0.37f, -0.28f),
            new(0.1f, 0.33f, -0.34f));
        // Spans x from 0.1 to 0.48, just inside the nerf bar's outer run at 0.5.
        var netting = Shapes.Box(0.38f, 0.01f, 0.46f).Move(0.29f, 0.345f, -0.06f);

        mesh.Add(bulkhead.Bare(Finish.Plastic))
            .Add(swingArm.Bare(Finish.Casting))
            .Add(Pipe(detail, 0.028f, RearAxle.WithX(-RearAxle.X), RearAxle))
            .AddMirrored(wishbone)
            .AddMirrored(nerfBar)
            .AddMirrored(netting.Bare(Finish.Rubber));
        Powertrain.AddEngine(mesh, detail);
        // Lowers the exhausts by 0.04 m. The braceless using ends after this one call, so the
        // fittings keep their own heights.
        using (mesh.At(new Vector3(0f, -0.04f, 0f)))
            Powertrain.AddExhausts(mesh, detail);
        if (detail.IsNear)
            AddFittings(mesh, detail);
    }

    private static void AddFittings(MeshBuilder mesh, Detail detail)
    {
        // Both bars end at x = 0, where they meet their mirrored halves. Moving that last point
        // off the centre would leave a gap or an overlap.
        Vector3[] bumper = [new(0.06f, 0.3f, 0.84f), new(0.13f, 0.42f, 1.04f), new(0.16f, 0.58f, 1.06f), new(0f, 0.6f, 1.08f)];
        Vector3[] grabBar = [new(0.08f, 0.72f, -0.6f), new(0.07f, 0.86f, -1.04f), new(0f, 0.87f, -1.08f)];
        // The chain is shifted to x = -0.12 to clear the swing arm, whose side is at -0.1.
        mesh.AddMirrored(Pipe(detail, 0.017f, bumper))
            .AddMirrored(Pipe(detail, 0.014f, grabBar))
            .AddMirrored(Shock(new(0.34f, 0.32f, 0.68f), new(0.14f, 0.68f, 0.66f), 0.036f, turns: 5))
            .Add(Shock(new(0f, 0.36f, -0.58f), new(0f, 0.76f, -0.44f), 0.048f, turns: 6))
            .Add(Powertrain.Chain(RearAxle, 0.09f).Move(-0.04f, 0f, 0f))
            .AddMirrored(Footpeg());
    }

    /// <summary>
    /// Ends are left open, so a path should finish inside another part or against its mirrored
    /// half.
    /// </summary>
    private static Form Pipe(Detail detail, float radius, params Vector3[] path) =>
        Shapes.Tube(path, radius, detail.Sides(5), capped: false).Bare(Finish.Alloy);
}
