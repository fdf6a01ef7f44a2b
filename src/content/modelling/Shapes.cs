namespace Veldrun.Content.Modelling;

/// <summary>The basic solids and sheets. Solids face outward; all start white, with texture coordinates in 0..1.</summary>
public static class Shapes
{
    /// <summary>A sheet over u and v in 0..1. It faces along (direction of u) × (direction of v).</summary>
    public static Form Surface(int uSteps, int vSteps, Func<float, float, Vector3> pointAt)
    {
        var rows = new Vector3[vSteps + 1][];
        for (var v = 0; v <= vSteps; v++)
        {
            rows[v] = new Vector3[uSteps + 1];
            for (var u = 0; u <= uSteps; u++)
                rows[v][u] = pointAt(u / (float)uSteps, v / (float)vSteps);
        }
        return Sheet(rows);
    }

    /// <summary>A sheet through rows of equally many points; u runs along a row and v from row to row.</summary>
    public static Form Sheet(IReadOnlyList<Vector3[]> rows)
    {
        var form = new Form();
        var columns = rows[0].Length;
        Corner At(int u, int v) => new(rows[v][u], new Vector2(u / (columns - 1f), v / (rows.Count - 1f)));

        for (var v = 0; v + 1 < rows.Count; v++)
            for (var u = 0; u + 1 < columns; u++)
                form.Quad(At(u, v), At(u + 1, v), At(u + 1, v + 1), At(u, v + 1));
        return form;
    }

    /// <summary>A skin over closed rings of equally many points, wound either way.</summary>
    public static Form Loft(IReadOnlyList<Vector3[]> rings, bool capped = true)
    {
        var form = Sheet([.. rings.Select(ring => (Vector3[])[.. ring, ring[0]])]);
        var caps = Cap(rings[0], 0f).Flip().Append(Cap(rings[^1], 1f));
        var origin = rings[0][0];
        var volume = form.Faces.Concat(caps.Faces).Sum(face => Vector3.Dot(face.Centre - origin, face.AreaNormal));
        if (capped)
            form.Append(caps);
        return volume < 0f ? form.Flip() : form;
    }

    /// <summary>A <see cref="Sheet"/> with a thickness, so that it has edges and can be seen from both sides.</summary>
    public static Form Shell(IReadOnlyList<Vector3[]> rows, float thickness)
    {
        Vector3 At(int u, int v) => rows[Math.Clamp(v, 0, rows.Count - 1)][Math.Clamp(u, 0, rows[0].Length - 1)];
        Vector3 Normal(int u, int v) =>
            Vector3.Cross((At(u + 1, v) - At(u - 1, v)).Normalized, At(u, v + 1) - At(u, v - 1)).Normalized;
        Vector3[][] Side(float offset) =>
            [.. rows.Select((row, v) => row.Select((point, u) => point + Normal(u, v) * offset).ToArray())];
        static Vector3[] Border(Vector3[][] side) =>
            [.. side[0], .. side.Select(row => row[^1]), .. side[^1].Reverse(), .. side.Select(row => row[0]).Reverse()];

        var (front, back) = (Side(thickness / 2f), Side(-thickness / 2f));
        return Sheet(front).Append(Sheet(back).Flip()).Append(Sheet([Border(back), Border(front)]));
    }

    /// <summary>Turns a profile of (radius, height) points about the y axis. A profile that rises faces outward.</summary>
    public static Form Lathe(IReadOnlyList<Vector2> profile, int segments)
    {
        var around = Outlines.Circle(1f, segments);
        return Sheet([.. profile.Select(point => around.Append(around[0])
            .Select(direction => new Vector3(direction.Y * point.X, point.Y, direction.X * point.X)).ToArray())]);
    }

    public static Form Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6, bool capped = true) =>
        Tube(path, _ => radius, sides, capped);

    /// <summary>A round tube whose radius is a function of how far along its points it is, 0..1.</summary>
    public static Form Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides = 6, bool capped = true) =>
        Sweep(path, t => Outlines.Circle(radiusAt(t), sides), capped).Smooth(sides > 4 ? 75f : 50f);

    /// <summary>
    /// Carries a section along a path without twisting it. The section's x starts out as close to the right as it can.
    /// </summary>
    public static Form Sweep(IReadOnlyList<Vector3> path, Func<float, IReadOnlyList<Vector2>> sectionAt, bool capped = true)
    {
        var rings = new Vector3[path.Count][];
        var right = MathF.Abs((path[1] - path[0]).Normalized.X) < 0.95f ? Vector3.UnitX : Vector3.UnitZ;
        for (var i = 0; i < path.Count; i++)
        {
            var centre = path[i];
            var (before, after) = (path[Math.Max(i - 1, 0)], path[Math.Min(i + 1, path.Count - 1)]);
            var along = ((centre - before).Normalized + (after - centre).Normalized).Normalized;
            var across = right = right.ProjectOnPlane(along).Normalized;
            var up = Vector3.Cross(along, across);
            rings[i] = [.. sectionAt(i / (path.Count - 1f)).Select(point => centre + across * point.X + up * point.Y)];
        }
        return Loft(rings, capped);
    }

    public static Form Cylinder(Vector3 from, Vector3 to, float radius, int sides = 8, bool capped = true) =>
        Tube([from, to], radius, sides, capped);

    public static Form Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 8, bool capped = true) =>
        Tube([from, to], t => float.Lerp(fromRadius, toRadius, t), sides, capped);

    /// <summary>A box about the origin, its edges chamfered by <paramref name="bevel"/> metres.</summary>
    public static Form Box(Vector3 size, float bevel = 0f) =>
        Extrude(Outlines.Rectangle(size.X, size.Y, bevel), size.Z, bevel);

    public static Form Box(float x, float y, float z, float bevel = 0f) => Box(new Vector3(x, y, z), bevel);

    /// <summary>A simple outline in x and y, convex or not, thickened evenly about z = 0.</summary>
    public static Form Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel = 0f)
    {
        var edge = Outlines.Anticlockwise(outline);
        var face = bevel > 0f ? Outlines.Inset(edge, bevel) : edge;
        var half = depth / 2f;
        static Vector3[] Ring(Vector2[] points, float z) => [.. points.Append(points[0]).Select(point => new Vector3(point, z))];

        return Sheet([Ring(face, -half), Ring(edge, bevel - half), Ring(edge, half - bevel), Ring(face, half)])
            .Append(Polygon(face).Move(0f, 0f, half))
            .Append(Polygon(face).Flip().Move(0f, 0f, -half));
    }

    /// <summary>A flat simple outline in x and y, facing +z, with the texture stretched over its bounds.</summary>
    public static Form Polygon(IReadOnlyList<Vector2> outline)
    {
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        Corner At(Vector2 point) => new(new Vector3(point, 0f), (point - min) / (max - min));

        var form = new Form();
        foreach (var (a, b, c) in Outlines.Triangulate(outline))
            form.Triangle(At(a), At(b), At(c));
        return form;
    }

    public static Form Triangle(Vector3 a, Vector3 b, Vector3 c) => new Form().Triangle(new(a), new(b), new(c));

    public static Form Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Sheet([[a, b], [d, c]]);

    public static Form Ellipsoid(Vector3 radii, int segments = 10, int rings = 6) =>
        Lathe(Outlines.Arc(Vector2.Zero, 1f, -90f, 90f, rings), segments).Scale(radii.X, radii.Y, radii.Z).Smooth();

    /// <summary>A ring lying flat about the y axis.</summary>
    public static Form Torus(float radius, float thickness, int segments = 16, int sides = 6) =>
        Lathe(Outlines.Arc(new Vector2(radius, 0f), thickness, 0f, 360f, sides), segments).Smooth();

    /// <summary>A ball of 20 × 4^subdivisions even triangles: the start of a rock or a bush.</summary>
    public static Form Icosphere(float radius, int subdivisions = 1)
    {
        const float BeltHeight = 0.4472136f, BeltRadius = 0.8944272f;
        var belt = Outlines.Circle(BeltRadius, 10);
        Vector3 Belt(int i) => new(belt[i].Y, i % 2 == 0 ? BeltHeight : -BeltHeight, belt[i].X);

        var form = new Form();
        for (var i = 0; i < 10; i += 2)
        {
            var (a, b, c, d) = (Belt(i), Belt(i + 1), Belt((i + 2) % 10), Belt((i + 3) % 10));
            Subdivide(form, Vector3.UnitY, a, c, subdivisions);
            Subdivide(form, a, b, c, subdivisions);
            Subdivide(form, c, b, d, subdivisions);
            Subdivide(form, -Vector3.UnitY, d, b, subdivisions);
        }
        return form.Scale(radius);
    }

    private static void Subdivide(Form form, Vector3 a, Vector3 b, Vector3 c, int depth)
    {
        if (depth == 0)
        {
            form.Triangle(new(a), new(b), new(c));
            return;
        }

        var (ab, bc, ca) = ((a + b).Normalized, (b + c).Normalized, (c + a).Normalized);
        Subdivide(form, a, ab, ca, depth - 1);
        Subdivide(form, ab, b, bc, depth - 1);
        Subdivide(form, ca, bc, c, depth - 1);
        Subdivide(form, ab, bc, ca, depth - 1);
    }

    private static Form Cap(Vector3[] ring, float v)
    {
        Corner At(int i) => new(ring[i % ring.Length], new Vector2(i / (float)ring.Length, v));

        var form = new Form();
        if (ring.Length <= 4)
            return ring.Length == 4 ? form.Quad(At(0), At(1), At(2), At(3)) : form.Triangle(At(0), At(1), At(2));

        var centre = ring.Aggregate(Vector3.Add) / ring.Length;
        for (var i = 0; i < ring.Length; i++)
            form.Triangle(At(i), At(i + 1), new Corner(centre, new Vector2((i + 0.5f) / ring.Length, v)));
        return form;
    }
}
