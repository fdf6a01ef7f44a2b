namespace Veldrun.Content.Modelling;

/// <summary>
/// Flat figures to extrude, turn or sweep. Closed ones run anticlockwise about the origin and do not repeat their first
/// point.
/// </summary>
public static class Outlines
{
    public static Vector2[] Circle(float radius, int sides) => Oval(radius, radius, sides);

    /// <summary>An ellipse at a squareness of 2, growing boxier above that and more like a diamond below.</summary>
    public static Vector2[] Oval(float halfWidth, float halfHeight, int sides, float squareness = 2f)
    {
        float Bulge(float value) =>
            MathF.Abs(value) < 1e-5f ? 0f : MathF.CopySign(MathF.Pow(MathF.Abs(value), 2f / squareness), value);

        return [.. Arc(Vector2.Zero, 1f, 0f, 360f, sides)[..sides]
            .Select(point => new Vector2(Bulge(point.X) * halfWidth, Bulge(point.Y) * halfHeight))];
    }

    /// <summary>The <paramref name="steps"/> + 1 points of an arc, in degrees from +x towards +y.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(fromDegrees, toDegrees, i / (float)steps) / 180f);
            return centre + new Vector2(cos, sin) * radius;
        })];

    public static Vector2[] Rectangle(float width, float height, float chamfer = 0f)
    {
        var (x, y) = (width / 2f, height / 2f);
        Vector2[] corners = [new(x, -y), new(x, y), new(-x, y), new(-x, -y)];
        // A chamfer this deep keeps some length when a box's faces are inset by the same bevel.
        return chamfer > 0f ? Chamfer(corners, chamfer * 1.25f) : corners;
    }

    /// <summary>Cuts every corner off, <paramref name="distance"/> along both of its edges.</summary>
    private static Vector2[] Chamfer(IReadOnlyList<Vector2> outline, float distance)
    {
        Vector2 Towards(Vector2 from, Vector2 to) =>
            Vector2.LerpUnclamped(from, to, MathF.Min(distance / Vector2.Distance(from, to), 0.45f));

        return [.. outline.SelectMany((_, i) => new[] { At(outline, i - 1), At(outline, i + 1) }, Towards)];
    }

    /// <summary>Moves the edges of an anticlockwise outline inward.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> outline, float distance)
    {
        static Vector2 Inward(Vector2 edge) => new Vector2(-edge.Y, edge.X) / MathF.Max(edge.Length(), 1e-6f);

        return [.. outline.Select((point, i) =>
        {
            var (before, after) = (Inward(point - At(outline, i - 1)), Inward(At(outline, i + 1) - point));
            return point + (before + after) * distance / MathF.Max(1f + Vector2.Dot(before, after), 0.4f);
        })];
    }

    public static Vector2[] Anticlockwise(IReadOnlyList<Vector2> outline)
    {
        var area = outline.Select((point, i) => Cross(point, At(outline, i + 1))).Sum();
        return area >= 0f ? [.. outline] : [.. outline.Reverse()];
    }

    /// <summary>Anticlockwise triangles that fill a simple outline, found by clipping ears.</summary>
    public static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Anticlockwise(outline).ToList();
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(left, i));
            yield return (At(left, ear - 1), left[ear], At(left, ear + 1));
            left.RemoveAt(ear);
        }
    }

    private static bool IsEar(List<Vector2> outline, int index)
    {
        var (a, b, c) = (At(outline, index - 1), outline[index], At(outline, index + 1));
        bool Covers(Vector2 p) =>
            p != a && p != b && p != c && Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

        return Cross(b - a, c - b) > 0f && !outline.Exists(Covers);
    }

    private static Vector2 At(IReadOnlyList<Vector2> outline, int index) => outline[(index + outline.Count) % outline.Count];

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
