namespace Veldrun.Content.Racers;

/// <summary>Heads and hair. The main colour is the skin and the second the hair.</summary>
internal static class Heads
{
    private static readonly Vector3 Skull = new(0f, 1.665f, 0.005f);

    public static void Head(MeshBuilder mesh, Figure figure, Detail detail)
    {
        var neck = Shapes.Cylinder(new(0f, 1.47f, 0f), new(0f, 1.6f, 0f), 0.056f * figure.ArmGirth, detail.Sides(8), false);
        var skull = Shapes.Ellipsoid(new(0.082f, 0.112f, 0.098f), detail.Sides(8), detail.IsNear ? 5 : 3).Move(Skull);
        var eye = Shapes.Ellipsoid(new(0.011f, 0.013f, 0.008f), 4, 2).Move(0.032f, 1.68f, 0.088f);
        mesh.Add(neck.Inked(Ink.Main), point => Figure.Between(Bone.Chest, Bone.Head, 1.47f, 1.6f, point.Y));
        mesh.Add(skull.Inked(Ink.Main), Bone.Head);
        if (detail.IsNear)
            mesh.AddPair(eye.Bare(Finish.Cavity), Bone.Head);

        // The helmet hides the hair slot, so hair that hangs out below it belongs to the head.
        if (figure.BodyType == BodyType.Female)
            mesh.Add(Ponytail(detail), point => Figure.Between(Bone.Head, Bone.Chest, 1.58f, 1.44f, point.Y));
    }

    public static void Hair(MeshBuilder mesh, Figure figure, Detail detail)
    {
        var hairline = figure.BodyType == BodyType.Female ? -20f : 0f;
        var cap = Shapes.Lathe(Outlines.Arc(Vector2.Zero, 1f, hairline, 90f, 3), detail.Sides(8)).Scale(0.092f, 0.12f, 0.108f);
        mesh.Add(cap.Rotate(-32f, 0f, 0f).Move(Skull).Inked(Ink.Second), Bone.Head);
    }

    /// <summary>Swept to one side, to leave the number readable.</summary>
    private static Form Ponytail(Detail detail)
    {
        Vector3[] fall =
        [
            new(0f, 1.6f, -0.09f), new(0.01f, 1.54f, -0.14f), new(0.04f, 1.45f, -0.15f), new(0.085f, 1.36f, -0.14f),
            new(0.1f, 1.26f, -0.125f),
        ];
        static float Radius(float t) => 0.006f + 0.04f * MathF.Sin(MathF.PI * (0.22f + 0.78f * t));

        return Shapes.Tube(detail.IsNear ? Paths.Smooth(fall, 2) : fall, Radius, detail.Sides(6), false).Smooth()
            .Inked(Ink.Second);
    }
}
