namespace Veldrun.Content.Racers;

/// <summary>The engine, exhausts and final drive, which the motorcycle and the quad share.</summary>
internal static class Powertrain
{
    /// <summary>The mouth of the right silencer.</summary>
    public static readonly Vector3 ExhaustTip = new(0.15f, 0.83f, -0.96f);

    private static readonly Vector3 SilencerInlet = new(0.125f, 0.68f, -0.46f);

    public static void AddEngine(MeshBuilder mesh, Detail detail)
    {
        mesh.Add(Parts.Casting(detail, 0.21f, new(-0.13f, 0.37f), new(-0.06f, 0.31f), new(0.19f, 0.31f), new(0.27f, 0.38f),
            new(0.26f, 0.5f), new(0.04f, 0.56f), new(-0.13f, 0.53f)).Bare(Finish.Casting));
        using (mesh.At(new Vector3(0f, 0.5f, 0.15f), Quaternion.Euler(8f, 0f, 0f)))
            AddCylinder(mesh, detail);
        if (!detail.IsNear)
            return;

        mesh.AddMirrored(Shapes.Cone(new(0.1f, 0.43f, 0.01f), new(0.138f, 0.43f, 0.01f), 0.092f, 0.074f, 12).Smooth(40f).Bare(Finish.Bronze));
        mesh.AddMirrored(Shapes.Cone(new(0.1f, 0.42f, 0.17f), new(0.126f, 0.42f, 0.17f), 0.055f, 0.042f, 8).Bare(Finish.Alloy));
    }

    public static void AddExhausts(MeshBuilder mesh, Detail detail)
    {
        Vector3 Along(float t) => Vector3.Lerp(SilencerInlet, ExhaustTip, t);
        Form Can(float from, float to, float fromRadius, float toRadius, bool capped = false) =>
            Shapes.Cone(Along(from), Along(to), fromRadius, toRadius, detail.Sides(10), capped);

        mesh.AddMirrored(Can(0.15f, 0.82f, 0.054f, 0.056f).Bare(Finish.Alloy));
        mesh.AddMirrored(Can(0.82f, 0.97f, 0.058f, 0.043f, capped: true).Smooth(45f).Bare(Finish.Plastic));
        if (!detail.IsNear)
            return;

        mesh.AddMirrored(Can(0f, 0.15f, 0.024f, 0.054f).Bare(Finish.Titanium));
        mesh.AddMirrored(Can(0.96f, 1.01f, 0.029f, 0.027f, capped: true).PaintFaces(face => face.Normal.Z < -0.9f ? Finish.Cavity : Finish.Chrome));
        Vector3[] header =
            [new(0.02f, 0.64f, 0.21f), new(0.06f, 0.61f, 0.33f), new(0.125f, 0.545f, 0.29f), new(0.14f, 0.56f, 0.1f), new(0.09f, 0.62f, -0.15f), SilencerInlet];
        mesh.Add(Shapes.Tube(Paths.Smooth(header, 2), 0.023f, 6, capped: false)
            .Paint(p => Color.Lerp(Finish.Titanium, Color.Hex(0x8D6FA8), Maths.InverseLerp(0.2f, 0.36f, p.Z))));
    }

    public static Form Chain(Vector3 axle, float sprocketRadius)
    {
        var rear = Outlines.Arc(new Vector2(axle.Z, axle.Y), sprocketRadius, 90f, 270f, 5);
        Vector2[] run = [new(-0.1f, 0.51f), .. rear, new(-0.1f, 0.39f)];
        return Parts.Beam([.. run.Select(point => new Vector3(-0.08f, point.Y, point.X))], 0.016f, 0.016f, 0.016f).Bare(Finish.Gold * 0.8f);
    }

    public static Form Footpeg() => Shapes.Box(0.12f, 0.022f, 0.055f).Move(0.19f, 0.375f, -0.17f).Bare(Finish.Alloy);

    private static void AddCylinder(MeshBuilder mesh, Detail detail)
    {
        mesh.Add(Shapes.Box(0.125f, 0.26f, 0.13f).Move(0f, 0.12f, 0f).Bare(Finish.Casting * 0.6f));
        for (var fin = 0; fin < 4 && detail.IsNear; fin++)
            mesh.Add(Shapes.Box(0.16f, 0.016f, 0.165f).Move(0f, 0.06f + fin * 0.036f, 0f).Bare(Finish.Alloy));
    }
}
