namespace Veldrun.Engine.Ui;

/// <summary>
/// A corner of an interface triangle. Its coverage is clamp(field × Edge.X + Edge.Y), where field is the atlas at Uv.
/// </summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Vector2 Edge, Color32 Color);

/// <summary>The triangles of a frame's interface, back to front, in window pixels with y up. Reused without allocating.</summary>
public sealed class DrawList
{
    private const int MaxClips = 20;

    // Each clipping line can add one corner to a quad.
    private const int MaxCorners = 4 + MaxClips;

    private readonly (Vector2 Point, Vector2 Inward)[] _clips = new (Vector2, Vector2)[MaxClips];
    private readonly Corner[] _polygon = new Corner[MaxCorners];
    private readonly Corner[] _clipped = new Corner[MaxCorners];
    private UiVertex[] _vertices = new UiVertex[4096];
    private int _vertexCount;
    private int _clipCount;

    /// <summary>Three to a triangle, wound either way.</summary>
    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>Takes what is added to window pixels.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplies the colour of what is added.</summary>
    public Color Tint { get; set; } = Color.White;

    public void Clear()
    {
        (_vertexCount, _clipCount) = (0, 0);
        (Matrix, Tint) = (Matrix3x2.Identity, Color.White);
    }

    /// <summary>
    /// Until it is popped, keeps only what lies on the <paramref name="inward"/> side of a line through the point.
    /// </summary>
    public void PushClip(Vector2 point, Vector2 inward)
    {
        Vector2 along = Vector2.TransformNormal(new Vector2(-inward.Y, inward.X), Matrix);
        _clips[_clipCount++] =
            (Vector2.Transform(point, Matrix), new Vector2(along.Y, -along.X) * Maths.Sign(Matrix.GetDeterminant()));
    }

    /// <summary>Pushes the four clips that bound a rectangle.</summary>
    public void PushClips(Rect rect)
    {
        PushClip(rect.Min, Vector2.UnitX);
        PushClip(rect.Min, Vector2.UnitY);
        PushClip(rect.Max, -Vector2.UnitX);
        PushClip(rect.Max, -Vector2.UnitY);
    }

    public void PopClips(int count) => _clipCount -= count;

    public void AddRect(Rect rect, Paint paint) =>
        AddQuad(rect.Min, new(rect.Max.X, rect.Y), rect.Max, new(rect.X, rect.Max.Y), paint);

    /// <summary>A convex quad with hard edges: two bottom corners, then the two top ones, going round.</summary>
    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Paint paint)
    {
        Vector2 uv = FieldAtlas.ConeTip;
        (Vector4 bottom, Vector4 top) = (Tinted(paint.Bottom), Tinted(paint.Top));
        Emit(new(a, uv, bottom), new(b, uv, bottom), new(c, uv, top), new(d, uv, top), Matrix, Vector2.UnitY);
    }

    /// <summary>
    /// A rounded box in nine slices, its edge blurred over <paramref name="softness"/> and leaning by x per y. A hollow
    /// one leaves out the middle slice.
    /// </summary>
    public void AddBox(Rect rect, float radius, Paint paint, float softness = 0f, float slant = 0f, bool hollow = false)
    {
        var half = rect.Size / 2f;
        var pixel = PixelIn(Matrix);
        if (half.X <= 0f || half.Y <= 0f || !float.IsFinite(pixel))
            return;

        var ramp = MathF.Max(softness, pixel);
        radius = MathF.Min(MathF.Max(radius, ramp / 2f), MathF.Min(half.X, half.Y));
        var reach = radius + ramp / 2f;
        Vector2 inner = half - new Vector2(radius);
        Vector2 outer = inner + new Vector2(reach);

        Matrix3x2 matrix = new Matrix3x2(1f, 0f, slant, 1f, rect.X + half.X, rect.Y + half.Y) * Matrix;
        ReadOnlySpan<float> xs = [-outer.X, -inner.X, inner.X, outer.X];
        ReadOnlySpan<float> ys = [-outer.Y, -inner.Y, inner.Y, outer.Y];
        ReadOnlySpan<float> uvs = [FieldAtlas.ConeRadius, 0f, 0f, FieldAtlas.ConeRadius];
        for (var row = 0; row < 3; row++)
        {
            Vector4 low = Tinted(paint.At(0.5f + ys[row] / rect.Height));
            Vector4 high = Tinted(paint.At(0.5f + ys[row + 1] / rect.Height));
            for (var column = 0; column < 3; column += hollow && row == 1 ? 2 : 1)
            {
                var (minUv, maxUv) = (new Vector2(uvs[column], uvs[row]), new Vector2(uvs[column + 1], uvs[row + 1]));
                var min = new Corner(new(xs[column], ys[row]), FieldAtlas.ConeTip + minUv, low);
                var max = new Corner(new(xs[column + 1], ys[row + 1]), FieldAtlas.ConeTip + maxUv, high);
                EmitPatch(min, max, matrix, new Vector2(reach / ramp, 0f));
            }
        }
    }

    /// <summary>
    /// A baked shape, put in place by <paramref name="placement"/>. Growth and softness are in the shape's own units,
    /// and the paint's top is at the shape's highest y.
    /// </summary>
    public void AddField(DistanceField field, Matrix3x2 placement, Paint paint, float grow = 0f, float softness = 0f)
    {
        Matrix3x2 matrix = placement * Matrix;
        var ramp = MathF.Max(softness, PixelIn(matrix));
        if (!float.IsFinite(ramp))
            return;

        // The quad reaches no further than the ink does, which spares a software rasteriser most of the patch.
        var margin = MathF.Min(grow + ramp / 2f, field.Reach);
        (Vector2 min, Vector2 max) = (field.Box.Min - new Vector2(margin), field.Box.Max + new Vector2(margin));
        EmitPatch(
            new Corner(min, field.UvOf(min), Tinted(paint.Bottom)),
            new Corner(max, field.UvOf(max), Tinted(paint.Top)),
            matrix,
            new Vector2(2f * field.Reach, margin - field.Reach) / ramp);
    }

    private static float PixelIn(Matrix3x2 matrix) => 1f / MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    private static UiVertex ToVertex(in Corner corner, Vector2 edge)
    {
        Vector4 c = Vector4.Clamp(corner.Color, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new UiVertex(corner.Position, corner.Uv, edge, new Color32((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W));
    }

    private Vector4 Tinted(Color color) => (color * Tint).ToVector();

    private void EmitPatch(in Corner min, in Corner max, Matrix3x2 matrix, Vector2 edge)
    {
        if (min.Position.X >= max.Position.X || min.Position.Y >= max.Position.Y)
            return;

        var lowRight = new Corner(new(max.Position.X, min.Position.Y), new(max.Uv.X, min.Uv.Y), min.Color);
        var highLeft = new Corner(new(min.Position.X, max.Position.Y), new(min.Uv.X, max.Uv.Y), max.Color);
        Emit(min, lowRight, max, highLeft, matrix, edge);
    }

    private void Emit(in Corner a, in Corner b, in Corner c, in Corner d, Matrix3x2 matrix, Vector2 edge)
    {
        if (a.Color.W <= 0f && c.Color.W <= 0f)
            return;

        (_polygon[0], _polygon[1], _polygon[2], _polygon[3]) = (a.In(matrix), b.In(matrix), c.In(matrix), d.In(matrix));
        var count = 4;
        for (var i = 0; i < _clipCount; i++)
            count = Clip(count, _clips[i].Point, _clips[i].Inward);

        if (_vertexCount + 3 * MaxCorners > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);

        for (var i = 2; i < count; i++)
        {
            _vertices[_vertexCount++] = ToVertex(_polygon[0], edge);
            _vertices[_vertexCount++] = ToVertex(_polygon[i - 1], edge);
            _vertices[_vertexCount++] = ToVertex(_polygon[i], edge);
        }
    }

    private int Clip(int count, Vector2 point, Vector2 inward)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            (Corner from, Corner to) = (_polygon[i], _polygon[(i + 1) % count]);
            (var fromDepth, var toDepth) = (Vector2.Dot(from.Position - point, inward), Vector2.Dot(to.Position - point, inward));
            if (fromDepth > 0f)
                _clipped[kept++] = from;

            if (fromDepth > 0f != toDepth > 0f)
                _clipped[kept++] = from.Towards(to, fromDepth / (fromDepth - toDepth));
        }

        _clipped.AsSpan(0, kept).CopyTo(_polygon);
        return kept;
    }

    private readonly record struct Corner(Vector2 Position, Vector2 Uv, Vector4 Color)
    {
        public Corner In(Matrix3x2 matrix) => this with { Position = Vector2.Transform(Position, matrix) };

        public Corner Towards(Corner other, float t) =>
            new(Vector2.LerpUnclamped(Position, other.Position, t), Vector2.LerpUnclamped(Uv, other.Uv, t), Vector4.LerpUnclamped(Color, other.Color, t));
    }
}
