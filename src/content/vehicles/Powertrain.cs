/*
 * Draws the engine, exhausts and chain in vehicle coordinates, so a vehicle that needs them
 * elsewhere shifts the mesh or the returned form. Far detail keeps the crankcase, cylinder block
 * and silencer bodies; the rest is added after the near check. Silencer pieces are placed by their
 * share of the line from SilencerInlet to ExhaustTip, so moving either point carries them all.
 */
namespace Veldrun.Content.Racers;

/// <summary>The engine, exhausts and final drive, which the motorcycle and the quad share.</summary>
internal static class Powertrain
{
    /// <summary>The mouth of the right silencer.</summary>
    public static readonly Vector3 ExhaustTip = new(0.15f, 0.83f, -0.96f);

    private static readonly Vector3 SilencerInlet = new(0.125f, 0.68f, -0.46f);
    private static readonly Color HeatStain = Color.Hex(0x8D6FA8);

    public static void AddEngine(MeshBuilder mesh, Detail detail)
    {
        var crankcase = Parts.Casting(detail, 0.21f,
            new(-0.13f, 0.37f), new(-0.06f, 0.31f), new(0.19f, 0.31f), new(0.27f, 0.38f),
            new(0.26f, 0.5f), new(0.04f, 0.56f), new(-0.13f, 0.53f));
        // Darkens towards the bottom: 0.7 at y = 0.31, rising to about 1.07 at the top edge, 0.56.
        mesh.Add(crankcase.Bare(Finish.Casting).Shade(p => 0.7f + (p.Y - 0.31f) * 1.5f));
        AddCylinder(mesh, detail);
        if (!detail.IsNear)
            return;

        Vector3[] intake = [new(0f, 0.64f, 0.1f), new(0f, 0.64f, -0.04f), new(0f, 0.72f, -0.16f)];
        Vector3[] hose = [new(0.11f, 0.45f, 0.22f), new(0.115f, 0.5f, 0.28f), new(0.09f, 0.68f, 0.31f)];
        // The casing's side is at x = 0.105, so covers based at 0.1 are sunk 5 mm into it and
        // leave no gap.
        mesh.AddMirrored(Cover(0.095f, 12, Finish.Bronze).Move(0.1f, 0.43f, 0.015f))
            .AddMirrored(Cover(0.056f, 8, Finish.Plastic).Move(0.1f, 0.42f, 0.18f))
            .Add(Shapes.Tube(intake, t => float.Lerp(0.04f, 0.075f, t), 6, capped: false).Bare(Finish.Plastic))
            .AddMirrored(Shapes.Tube(hose, 0.012f, 4, capped: false).Smooth().Bare(Dye.Blue));
    }

    public static void AddExhausts(MeshBuilder mesh, Detail detail)
    {
        // Unclamped because the tip runs to 1.01, about 5 mm beyond the mouth.
        Vector3 Along(float t) => Vector3.LerpUnclamped(SilencerInlet, ExhaustTip, t);
        Form Can(float from, float to, float fromRadius, float toRadius, bool capped = false) =>
            Shapes.Cone(Along(from), Along(to), fromRadius, toRadius, detail.Sides(10), capped).Smooth(45f);

        mesh.AddMirrored(Can(0.15f, 0.82f, 0.054f, 0.056f).Smooth().Bare(Finish.Alloy))
            .AddMirrored(Can(0.82f, 0.97f, 0.058f, 0.043f, capped: true).Bare(Finish.Plastic));
        if (!detail.IsNear)
            return;

        // Ends at SilencerInlet, where the silencer's first cone starts at nearly the same radius,
        // so the two join.
        Vector3[] header =
        [
            new(0.02f, 0.64f, 0.21f), new(0.06f, 0.61f, 0.33f), new(0.125f, 0.545f, 0.29f), new(0.14f, 0.56f, 0.1f),
            new(0.09f, 0.62f, -0.15f), SilencerInlet,
        ];
        var pipe = Shapes.Tube(Paths.Smooth(header, 2), 0.023f, 6, capped: false);
        // The rear cap is painted dark to look like an opening. Its normal has z of about -0.96,
        // which passes the -0.9 test, while the walls and front cap do not; a much steeper
        // silencer would fail it.
        var tip = Can(0.96f, 1.01f, 0.029f, 0.027f, capped: true);
        mesh.Add(pipe.Paint(p => Color.Lerp(Finish.Titanium, HeatStain, Maths.InverseLerp(0.2f, 0.36f, p.Z))))
            .AddMirrored(Can(0f, 0.15f, 0.024f, 0.054f).Bare(Finish.Titanium))
            .AddMirrored(Can(0.6f, 0.66f, 0.058f, 0.058f).Bare(Finish.Plastic))
            .AddMirrored(tip.PaintFaces(face => face.Normal.Z < -0.9f ? Finish.Cavity : Finish.Chrome));
    }

    /// <summary>
    /// Goes back along the top, round the rear of the sprocket and forward along the bottom. Only
    /// the axle's y and z are used; x is fixed at -0.08, on the left.
    /// </summary>
    public static Form Chain(Vector3 axle, float sprocketRadius)
    {
        const float Link = 0.016f;
        Vector2[] run = [new(-0.1f, 0.51f), .. Outlines.Arc(new(axle.Z, axle.Y), sprocketRadius, 90f, 270f, 5),
            new(-0.1f, 0.39f)];
        return Parts.Beam([.. run.Select(at => new Vector3(-0.08f, at.Y, at.X))], Link, Link, Link).Bare(Finish.Gold * 0.8f);
    }

    /// <summary>A round cover for the right of the crankcase, with a bright machined rim.</summary>
    private static Form Cover(float radius, int sides, Color finish) =>
        Shapes.Lathe([new(1f, 0f), new(0.86f, 0.36f), new(0.7f, 0.36f), new(0f, 0.46f)], sides)
            .PaintFaces(face => face.Normal.Y > 0.999f ? Finish.Alloy * 0.8f : finish)
            .Smooth(35f).Scale(radius).Rotate(0f, 0f, -90f);

    private static void AddCylinder(MeshBuilder mesh, Detail detail)
    {
        // Leans the cylinder forward 8 degrees about its foot. The tilt ends when this method
        // returns, so the intake and hoses are not affected.
        using var tilted = mesh.At(new Vector3(0f, 0.5f, 0.15f), Quaternion.Euler(8f, 0f, 0f));
        mesh.Add(Shapes.Box(0.125f, 0.26f, 0.13f).Move(0f, 0.12f, 0f).Bare(Finish.Casting * 0.6f));
        // The near check is in the loop condition, so far detail gets no fins.
        for (var fin = 0; fin < 4 && detail.IsNear; fin++)
            mesh.Add(Shapes.Box(0.16f, 0.016f, 0.165f).Move(0f, 0.06f + fin * 0.036f, 0f).Bare(Finish.Alloy));
    }
}
