namespace Veldrun.Content.Racers;

/// <summary>An off-road wheel about the x axis, in metres. The rim is a mesh of its own, since the livery tints it.</summary>
internal sealed record Wheel(float Radius, float RimRadius, float Width, int KnobRows)
{
    private const float KnobHeight = 0.019f;
    private const int Segments = 24;
    private const int Spokes = 20;

    /// <summary>A quad's wheel: flat across the tread, on a dished rim in place of spokes.</summary>
    public bool IsBalloon { get; init; }

    public float BrakeRadius { get; init; }

    public float SprocketRadius { get; init; }

    /// <summary>How far the tread drops from its crown to its shoulders.</summary>
    private float Camber => IsBalloon ? 0.022f : Width * 0.2f;

    public WheelMount Mount(Vector3 axle) => new(axle, Detail.Build("Tyre", AddTyre), Detail.Build("Rim", AddRim));

    /// <summary>Turns a profile of (radius, distance to the right) points about the axle.</summary>
    private static Form Turn(Vector2[] profile, int segments) => Shapes.Lathe(profile, segments).Rotate(0f, 0f, -90f);

    private void AddTyre(MeshBuilder mesh, Detail detail)
    {
        var (half, crown) = (Width / 2f, Radius - KnobHeight);
        var bead = new Vector2(RimRadius, half * (IsBalloon ? 0.84f : 0.6f));
        Vector2[] profile = detail.IsNear
            ? [new(crown, 0f), new(crown - Camber * 0.3f, half * 0.55f), new(crown - Camber * 1.3f, half), bead]
            : [new(Radius, 0f), new(Radius - Camber, half), bead];
        mesh.Add(Turn(profile, detail.Sides(IsBalloon ? 18 : Segments)).Symmetric().Smooth().Bare(Finish.Rubber));

        if (detail.IsNear)
            AddKnobs(mesh);
        if (!IsBalloon)
            AddHub(mesh, detail);
    }

    private void AddRim(MeshBuilder mesh, Detail detail)
    {
        var (edge, well) = (Width * (IsBalloon ? 0.42f : 0.3f), RimRadius - 0.028f);
        Vector2[] lip = [new(RimRadius + 0.006f, edge), new(well + 0.01f, edge * (IsBalloon ? 1f : 0.75f))];
        Vector2[] profile = IsBalloon
            ? [.. lip, new(well, edge * 0.4f), new(0.045f, edge * 0.55f), new(0f, edge * 0.8f)]
            : [.. lip, new(well, 0f)];
        mesh.Add(Turn(profile, detail.Sides(IsBalloon ? 12 : Segments)).Symmetric().Smooth(40f));
    }

    private void AddKnobs(MeshBuilder mesh)
    {
        var shoulder = IsBalloon ? 0.74f : 0.85f;
        Form[][] rows = [[Knob(-shoulder), Knob(0f), Knob(shoulder)], [Knob(-0.42f), Knob(0.42f)]];
        for (var row = 0; row < KnobRows; row++)
        {
            using var turned = mesh.At(Vector3.Zero, Quaternion.Euler(360f * row / KnobRows, 0f, 0f));
            foreach (var knob in rows[row % 2])
                mesh.Add(knob);
        }
    }

    /// <summary>A block at the top of the tyre, -1..1 across its tread. Its foot is buried, and so is left open.</summary>
    private Form Knob(float across)
    {
        var outline = Outlines.Rectangle(Width * 0.28f, MathF.Tau * Radius / KnobRows * 0.6f);
        Vector3[] Ring(float y, float scale) => [.. outline.Select(p => new Vector3(p.X * scale, y, p.Y * scale))];

        return Shapes.Loft([Ring(-KnobHeight * (IsBalloon ? 2.4f : 1.4f), 1.1f), Ring(0f, 0.8f)])
            .Remove(face => face.Normal.Y < -0.9f)
            .Paint(p => p.Y < 0f ? Finish.Rubber * 0.7f : Finish.Tread)
            .Rotate(0f, 0f, -across * (IsBalloon ? 14f : 36f))
            .Move(across * Width / 2f, Radius - Camber * across * across, 0f);
    }

    private void AddHub(MeshBuilder mesh, Detail detail)
    {
        mesh.Add(Disc(0.058f, BrakeRadius, detail).Bare(Finish.Alloy));
        if (!detail.IsNear)
            return;

        mesh.Add(Turn([new(0.028f, 0f), new(0.05f, 0.04f), new(0.02f, 0.075f)], 8).Symmetric().Bare(Finish.Gold));
        if (SprocketRadius > 0f)
            mesh.Add(Disc(-0.08f, SprocketRadius, detail).Bare(Finish.Casting));
        for (var i = 0; i < Spokes; i++)
            mesh.Add(Spoke(i).Rotate(360f * i / Spokes, 0f, 0f).Smooth().Bare(Finish.Chrome));
    }

    /// <summary>Spokes leave the two flanges in turn, and lean forward and back in pairs so that they cross.</summary>
    private Form Spoke(int index)
    {
        var flange = new Vector3(index % 2 == 0 ? 0.036f : -0.036f, 0.045f, 0f);
        var lean = Quaternion.Euler(index / 2 % 2 == 0 ? 55f : -55f, 0f, 0f);
        return Shapes.Cylinder(lean * flange, Vector3.Up * (RimRadius - 0.022f), 0.0042f, 3, capped: false);
    }

    /// <summary>A flat ring on five arms, seen from both sides.</summary>
    private static Form Disc(float x, float radius, Detail detail)
    {
        const int Arms = 5;
        var face = Turn([new(radius, 0f), new(radius * 0.72f, 0f)], detail.Sides(3 * Arms));
        var arm = Shapes.Triangle(Vector3.Zero, new(0f, radius * 0.74f, -0.016f), new(0f, radius * 0.74f, 0.016f));
        for (var i = 0; i < Arms && detail.IsNear; i++)
            face.Append(arm.Rotate(360f / Arms, 0f, 0f));
        return face.Append(face.Clone().Flip()).Move(x, 0f, 0f);
    }
}
