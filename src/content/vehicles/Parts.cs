namespace Veldrun.Content.Racers;

/// <summary>Forms that bodywork and frames are made of.</summary>
internal static class Parts
{
    private const float PanelThickness = 0.008f;

    private static readonly Vector2[] ArchShape =
        [new(-1f, 1f), new(-0.86f, 0.38f), new(-0.45f, 0.07f), new(0f, 0f), new(0.45f, 0.07f), new(0.86f, 0.38f), new(1f, 1f)];

    /// <summary>A row across a fender or a seat: highest in the middle, with its edges hanging down.</summary>
    public static Vector3[] Arch(float z, float top, float halfWidth, float drop) =>
        [.. ArchShape.Select(point => new Vector3(point.X * halfWidth, top - point.Y * drop, z))];

    /// <summary>
    /// Moulded plastic through the rows. Far away it has no thickness, and an arch keeps only its crown and edges.
    /// </summary>
    public static Form Panel(Detail detail, params Vector3[][] rows) => detail.IsNear
        ? Shapes.Shell(rows, PanelThickness).Smooth(42f)
        : Skin([.. rows.Select(row => row.Length == ArchShape.Length ? [row[0], row[row.Length / 2], row[^1]] : row)]);

    /// <summary>A sheet that can be seen from both sides.</summary>
    public static Form Skin(Vector3[][] rows) => Shapes.Sheet(rows).Append(Shapes.Sheet(rows).Flip());

    /// <summary>A box-section spar whose height tapers from one end to the other.</summary>
    public static Form Beam(Vector3[] path, float width, float fromHeight, float toHeight) =>
        Shapes.Sweep(path, t => Outlines.Rectangle(width, float.Lerp(fromHeight, toHeight, t))).Smooth(60f);

    /// <summary>A casting, given by its outline seen from the side as (z, y).</summary>
    public static Form Casting(Detail detail, float width, params Vector2[] outline) =>
        Shapes.Extrude(outline, width, detail.IsNear ? 0.018f : 0f).Rotate(0f, -90f, 0f);

    /// <summary>A yellow coil round its damper.</summary>
    public static Form Shock(Vector3 from, Vector3 to, float radius, int turns)
    {
        const int PointsPerTurn = 5;
        var (steps, axis) = (turns * PointsPerTurn, (to - from).Normalized);
        Vector3 Coil(float t) =>
            Vector3.LerpUnclamped(from, to, t) + Quaternion.AngleAxis(360f * turns * t, axis) * axis.Perpendicular * radius;

        var spring = Shapes.Tube([.. Enumerable.Range(0, steps + 1).Select(i => Coil(i / (float)steps))], radius * 0.36f, 3,
            false);
        var damper = Shapes.Cylinder(from, to, radius * 0.6f, 4, capped: false);
        return spring.Bare(Dye.Yellow).Append(damper.Bare(Finish.Plastic)).Smooth();
    }

    /// <summary>The right peg, which is in the same place on both vehicles.</summary>
    public static Form Footpeg() => Shapes.Box(0.12f, 0.022f, 0.055f).Move(0.19f, 0.375f, -0.17f).Bare(Finish.Alloy);
}
