namespace Veldrun.Content.Racers;

/// <summary>Forms that bodywork and frames are made of.</summary>
internal static class Parts
{
    private const float PanelThickness = 0.008f;

    private static readonly Vector2[] ArchShape =
        [new(-1f, 1f), new(-0.86f, 0.38f), new(-0.45f, 0.07f), new(0f, 0f), new(0.45f, 0.07f), new(0.86f, 0.38f), new(1f, 1f)];

    /// <summary>A row across a fender or a seat: highest in the middle, its edges hanging down by <paramref name="drop"/>.</summary>
    public static Vector3[] Arch(float z, float top, float halfWidth, float drop) =>
        [.. ArchShape.Select(point => new Vector3(point.X * halfWidth, top - point.Y * drop, z))];

    /// <summary>Moulded plastic through the rows.</summary>
    public static Form Panel(Detail detail, params Vector3[][] rows)
    {
        if (detail.IsNear)
            return Shapes.Shell(rows, PanelThickness).Smooth(42f);

        var sheet = Shapes.Sheet([.. rows.Select(row => row.Length > 5 ? row.Where((_, i) => i % 3 == 0).ToArray() : row)]);
        return sheet.Append(sheet.Clone().Flip());
    }

    /// <summary>A box-section spar whose height tapers from one end to the other.</summary>
    public static Form Beam(Vector3[] path, float width, float fromHeight, float toHeight) =>
        Shapes.Sweep(path, t => Outlines.Rectangle(width, float.Lerp(fromHeight, toHeight, t))).Smooth(60f);

    /// <summary>A casting, given by its outline seen from the side as (z, y).</summary>
    public static Form Casting(Detail detail, float width, params Vector2[] outline) =>
        Shapes.Extrude(outline, width, detail.IsNear ? 0.018f : 0f).Rotate(0f, -90f, 0f);

    /// <summary>A yellow coil round its damper.</summary>
    public static Form Spring(Vector3 from, Vector3 to, float radius, int turns)
    {
        const int PointsPerTurn = 6;
        var (steps, axis) = (turns * PointsPerTurn, (to - from).Normalized);
        var coil = Enumerable.Range(0, steps + 1).Select(i =>
            Vector3.Lerp(from, to, i / (float)steps) + Quaternion.AngleAxis(360f * i / PointsPerTurn, axis) * axis.Perpendicular * radius);
        return Shapes.Tube([.. coil], radius * 0.36f, 3, capped: false).Paint(Dye.Yellow)
            .Append(Shapes.Cylinder(from, to, radius * 0.6f, 4, capped: false).Paint(Finish.Plastic)).Smooth();
    }
}
