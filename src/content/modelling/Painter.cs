namespace Veldrun.Content.Modelling;

/// <summary>An area of a texture (in 0..1) and the extent of the model, in its own units, that is laid over it.</summary>
public readonly record struct TexturePanel(Rect Area, Rect Extent)
{
    /// <summary>The area less a margin, for a print that wraps round and must not pick up its neighbours at the seam.</summary>
    public Rect Inside => new(Area.Min + Area.Size * 0.015f, Area.Size * 0.97f);

    public Vector2 Uv(Vector2 point) => Area.Min + (point - Extent.Min) / Extent.Size * Area.Size;
}

/// <summary>Paints flat, smooth-edged figures on one panel of a texture, in the panel's units and clipped to it.</summary>
public sealed class Painter(Texture texture, TexturePanel panel)
{
    private const int SamplesPerRow = 3;

    private readonly Vector2 _size = new(texture.Width, texture.Height);
    private readonly float[] _coverage = new float[texture.Width];
    private readonly List<float> _crossings = [];

    private int Left => (int)MathF.Round(panel.Area.X * texture.Width);

    private int Right => (int)MathF.Round(panel.Area.Max.X * texture.Width);

    private int Bottom => (int)MathF.Round(panel.Area.Y * texture.Height);

    private int Top => (int)MathF.Round(panel.Area.Max.Y * texture.Height);

    public Painter Fill(Color color)
    {
        for (var y = Bottom; y < Top; y++)
            texture.Pixels.AsSpan(y * texture.Width + Left, Right - Left).Fill(color);
        return this;
    }

    public Painter Box(Color color, float left, float bottom, float right, float top) =>
        Polygon(color, [new(left, bottom), new(right, bottom), new(right, top), new(left, top)]);

    /// <summary>A stripe right across the panel.</summary>
    public Painter Band(Color color, float bottom, float top) => Box(color, panel.Extent.X, bottom, panel.Extent.Max.X, top);

    /// <summary>A polygon together with its reflection about x = 0.</summary>
    public Painter Mirrored(Color color, IReadOnlyList<Vector2> outline) =>
        Polygon(color, outline).Polygon(color, [.. outline.Select(point => point.WithX(-point.X))]);

    /// <summary>A polygon given by its right half, from x = 0 round to x = 0.</summary>
    public Painter Symmetric(Color color, IReadOnlyList<Vector2> half) =>
        Polygon(color, [.. half, .. half.Reverse().Select(point => point.WithX(-point.X))]);

    /// <summary>A line with mitred corners and square ends.</summary>
    public Painter Stroke(Color color, float width, IReadOnlyList<Vector2> line)
    {
        Vector2 Along(int from) =>
            (line[Math.Clamp(from, 0, line.Count - 2) + 1] - line[Math.Clamp(from, 0, line.Count - 2)]).Normalized;
        Vector2 Edge(int i, float side)
        {
            var (before, after) = (Along(i - 1), Along(i));
            var mitre = (before + after) / MathF.Max(1f + Vector2.Dot(before, after), 0.5f);
            var overhang = i == 0 ? -after : i == line.Count - 1 ? before : Vector2.Zero;
            return line[i] + (new Vector2(-mitre.Y, mitre.X) * side + overhang) * width / 2f;
        }

        // Each piece runs over two segments, so that no seam shows where they meet.
        for (var i = 0; i == 0 || i + 2 < line.Count; i++)
        {
            var piece = Enumerable.Range(i, Math.Min(3, line.Count)).ToArray();
            Polygon(color, [.. piece.Select(at => Edge(at, 1f)), .. piece.Reverse().Select(at => Edge(at, -1f))]);
        }
        return this;
    }

    public Painter Polygon(Color color, IReadOnlyList<Vector2> outline)
    {
        var points = outline.Select(point => panel.Uv(point) * _size).ToArray();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var (left, right) = (Math.Max(Left, (int)min.X), Math.Min(Right, (int)max.X + 1));
        for (var y = Math.Max(Bottom, (int)min.Y); y < Math.Min(Top, (int)max.Y + 1); y++)
        {
            for (var sample = 0; sample < SamplesPerRow; sample++)
                Cover(points, y + (sample + 0.5f) / SamplesPerRow, left, right);
            BlendRow(color, y, left, right);
        }
        return this;
    }

    private void Cover(Vector2[] points, float y, int left, int right)
    {
        _crossings.Clear();
        for (int i = 0, previous = points.Length - 1; i < points.Length; previous = i++)
        {
            var (a, b) = (points[previous], points[i]);
            if (a.Y <= y != b.Y <= y)
                _crossings.Add(a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X));
        }

        _crossings.Sort();
        for (var i = 0; i + 1 < _crossings.Count; i += 2)
        {
            var (from, to) = (MathF.Max(_crossings[i], left), MathF.Min(_crossings[i + 1], right));
            for (var x = (int)from; x < to; x++)
                _coverage[x] += (MathF.Min(x + 1, to) - MathF.Max(x, from)) / SamplesPerRow;
        }
    }

    private void BlendRow(Color color, int y, int left, int right)
    {
        var opaque = color.WithAlpha(1f);
        Color32 solid = opaque;
        for (var x = left; x < right; x++)
        {
            var share = _coverage[x] * color.A;
            _coverage[x] = 0f;
            if (share > 0f)
                texture[x, y] = share > 0.999f ? solid : Color.Lerp(texture[x, y], opaque, share);
        }
    }
}
