namespace Veldrun.Content.Modelling;

/// <summary>Turns a few hand-placed points into flowing lines.</summary>
public static class Paths
{
    /// <summary>A curve through every point, with <paramref name="steps"/> segments from each to the next.</summary>
    public static Vector3[] Smooth(IReadOnlyList<Vector3> points, int steps)
    {
        var count = (points.Count - 1) * steps;
        return [.. Enumerable.Range(0, count + 1).Select(i => Evaluate(points, i / (float)count))];
    }

    /// <summary>The point at t in 0..1 on the Catmull-Rom curve through the points.</summary>
    private static Vector3 Evaluate(IReadOnlyList<Vector3> points, float t)
    {
        var position = t * (points.Count - 1);
        var index = Math.Clamp((int)position, 0, points.Count - 2);
        var (b, c) = (points[index], points[index + 1]);
        var a = index > 0 ? points[index - 1] : 2f * b - c;
        var d = index + 2 < points.Count ? points[index + 2] : 2f * c - b;
        var s = position - index;
        return b + 0.5f * s * (c - a + s * (2f * a - 5f * b + 4f * c - d + s * (3f * (b - c) + d - a)));
    }
}
