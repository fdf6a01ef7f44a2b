namespace Veldrun.Content.Racers;

/// <summary>The bars of both vehicles. They are in the same place on each, so one set of riding poses fits both.</summary>
internal static class Handlebar
{
    /// <summary>The middle of the right grip.</summary>
    public static readonly Vector3 Grip = new(0.335f, 1.17f, 0.325f);

    /// <summary>Where the right wrist is, and how it is turned, when the hand is round the grip.</summary>
    public static Pose Wrist
    {
        get
        {
            var rotation = Quaternion.Euler(18f, 6f, -6f);
            return new Pose(Grip - rotation * Gloves.PalmCentre, rotation);
        }
    }

    public static void Add(MeshBuilder mesh, Detail detail)
    {
        var outward = new Vector3(0.065f, 0.004f, -0.01f);
        Vector3[] bar = [new(0f, 1.11f, 0.375f), new(0.08f, 1.11f, 0.375f), new(0.17f, 1.158f, 0.35f), Grip + outward];
        mesh.AddMirrored(Shapes.Tube(bar, 0.013f, detail.Sides(6), capped: false).Bare(Finish.Plastic));
        mesh.AddMirrored(Parts.Panel(detail,
            [new(0.21f, 1.185f, 0.41f), new(0.3f, 1.215f, 0.425f), new(0.41f, 1.2f, 0.375f)],
            [new(0.2f, 1.165f, 0.42f), new(0.31f, 1.17f, 0.455f), new(0.43f, 1.17f, 0.385f)],
            [new(0.21f, 1.15f, 0.41f), new(0.31f, 1.125f, 0.43f), new(0.41f, 1.145f, 0.375f)]).Inked(Ink.Main));
        if (!detail.IsNear)
            return;

        mesh.Add(Shapes.Box(0.17f, 0.055f, 0.055f, 0.012f).Move(0f, 1.135f, 0.37f).Inked(Ink.Accent, 0.3f));
        mesh.AddMirrored(Shapes.Cylinder(Grip - outward, Grip + outward * 1.15f, 0.019f, 6).Inked(Ink.Second, 0.1f));
        mesh.AddMirrored(Shapes.Tube([new(0.22f, 1.16f, 0.34f), new(0.23f, 1.16f, 0.405f), new(0.37f, 1.16f, 0.385f)], 0.008f, 4)
            .Bare(Finish.Alloy));
    }
}
