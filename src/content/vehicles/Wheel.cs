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

    public Mesh BuildTyre() => Detail.Build("Tyre", (mesh, detail) =>
    {
        mesh.Add(Carcass(detail));
        if (detail.IsNear)
            AddKnobs(mesh);
        if (!IsBalloon)
            AddHub(mesh, detail);
    });

    public Mesh BuildRim() => Detail.Build("Rim", (mesh, detail) =>
    {
        var (edge, inner) = (Width * (IsBalloon ? 0.42f : 0.3f), RimRadius - 0.028f);
        Vector2[] profile = IsBalloon
            ? [new(RimRadius + 0.01f, edge), new(inner + 0.012f, edge), new(inner, edge * 0.4f), new(0.045f, edge * 0.55f), new(0f, edge * 0.8f)]
            : [new(RimRadius + 0.004f, edge), new(inner + 0.008f, edge * 0.75f), new(inner, 0f)];
        mesh.Add(Turn(profile, detail.Sides(IsBalloon ? 12 : Segments)).Symmetric().Smooth(40f));
    });

    private static Form Turn(IReadOnlyList<Vector2> profile, int segments) => Shapes.Lathe(profile, segments).Rotate(0f, 0f, -90f);

    private Form Carcass(Detail detail)
    {
        var (half, crown) = (Width / 2f, Radius - (detail.IsNear ? KnobHeight : 0f));
        Vector2[] profile = detail.IsNear
            ? [new(crown, 0f), new(crown - Camber * 0.3f, half * 0.55f), new(crown - Camber * 1.3f, half), new(RimRadius, half * (IsBalloon ? 0.84f : 0.6f))]
            : [new(crown, 0f), new(crown - Camber, half), new(RimRadius, half * 0.7f)];
        return Turn(profile, detail.Sides(IsBalloon ? 16 : Segments)).Symmetric().Smooth().Bare(Finish.Rubber);
    }

    private void AddKnobs(MeshBuilder mesh)
    {
        float[][] pattern = IsBalloon ? [[-0.74f, 0f, 0.74f], [-0.42f, 0.42f]] : [[-0.85f, 0f, 0.85f], [-0.42f, 0.42f]];
        for (var row = 0; row < KnobRows; row++)
        {
            using var turned = mesh.At(Vector3.Zero, Quaternion.Euler(360f * row / KnobRows, 0f, 0f));
            foreach (var across in pattern[row % 2])
                mesh.Add(Knob(across));
        }
    }

    private Form Knob(float across)
    {
        var (width, length) = (Width * 0.14f, MathF.PI * Radius / KnobRows * 0.6f);
        Vector3[] Ring(float y, float scale) =>
            [.. Outlines.Rectangle(2f * width * scale, 2f * length * scale).Select(p => new Vector3(p.X, y, p.Y))];

        return Shapes.Loft([Ring(-KnobHeight * (IsBalloon ? 2.4f : 1.4f), 1.1f), Ring(0f, 0.8f)]).Remove(face => face.Normal.Y < -0.9f)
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
        {
            var angle = 360f * i / Spokes;
            var hub = Quaternion.Euler(angle + (i / 2 % 2 == 0 ? 55f : -55f), 0f, 0f) * new Vector3(i % 2 == 0 ? 0.036f : -0.036f, 0.045f, 0f);
            var rim = Quaternion.Euler(angle, 0f, 0f) * new Vector3(0f, RimRadius - 0.022f, 0f);
            mesh.Add(Shapes.Cylinder(hub, rim, 0.0042f, 3, capped: false).Smooth().Bare(Finish.Chrome));
        }
    }

    /// <summary>A flat ring on five arms, seen from both sides.</summary>
    private static Form Disc(float x, float radius, Detail detail)
    {
        var face = Turn([new(radius, 0f), new(radius * 0.72f, 0f)], detail.Sides(15));
        for (var arm = 0; arm < 5 && detail.IsNear; arm++)
            face.Append(Shapes.Triangle(Vector3.Zero, new(0f, radius * 0.74f, -0.016f), new(0f, radius * 0.74f, 0.016f)).Rotate(arm * 72f, 0f, 0f));
        return face.Append(face.Clone().Flip()).Move(x, 0f, 0f);
    }
}
