namespace Veldrun.Engine;

/// <summary>A corner of a quad, in world space. For text, <paramref name="Edge"/> is the field's value where ink begins.</summary>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Color32 Color, float Edge = 0f);

/// <summary>The quads that effects lay out for a frame, four corners each, going round.</summary>
public sealed class QuadBatch
{
    private QuadVertex[] _vertices = new QuadVertex[4096];

    public int Count { get; private set; }

    public ReadOnlySpan<QuadVertex> Vertices => _vertices.AsSpan(0, Count * 4);

    public void Clear() => Count = 0;

    public void Add(QuadVertex a, QuadVertex b, QuadVertex c, QuadVertex d)
    {
        var first = Count++ * 4;
        if (first == _vertices.Length)
            Array.Resize(ref _vertices, first * 2);

        (_vertices[first], _vertices[first + 1], _vertices[first + 2], _vertices[first + 3]) = (a, b, c, d);
    }

    /// <summary>Adds a parallelogram reaching <paramref name="right"/> and <paramref name="up"/> from its centre.</summary>
    public void Add(Vector3 centre, Vector3 right, Vector3 up, Color32 color, Vector2 uvMin, Vector2 uvMax) =>
        Add(
            new QuadVertex(centre - right - up, uvMin, color),
            new QuadVertex(centre - right + up, new Vector2(uvMin.X, uvMax.Y), color),
            new QuadVertex(centre + right + up, uvMax, color),
            new QuadVertex(centre + right - up, new Vector2(uvMax.X, uvMin.Y), color));
}
