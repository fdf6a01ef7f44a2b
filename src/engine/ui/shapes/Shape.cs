namespace Veldrun.Engine.Ui;

/// <summary>A flat figure, known by how far each point lies inside it. Shapes add, subtract and intersect.</summary>
public abstract class Shape
{
    /// <summary>The corners of a box that holds the whole shape.</summary>
    internal abstract (Vector2 Min, Vector2 Max) Box { get; }

    public static Shape operator +(Shape a, Shape b) =>
        new Combined(a, b, MathF.Max, (Vector2.Min(a.Box.Min, b.Box.Min), Vector2.Max(a.Box.Max, b.Box.Max)));

    public static Shape operator -(Shape a, Shape b) => new Combined(a, b, (x, y) => MathF.Min(x, -y), a.Box);

    public static Shape operator &(Shape a, Shape b) =>
        new Combined(a, b, MathF.Min, (Vector2.Max(a.Box.Min, b.Box.Min), Vector2.Min(a.Box.Max, b.Box.Max)));

    /// <summary>Everything that the path winds around.</summary>
    public static Shape Fill(VectorPath path) => new PathShape(path, strokeWidth: null);

    public static Shape Fill(string pathData) => Fill(VectorPath.Parse(pathData));

    /// <summary>A line with round ends and corners.</summary>
    public static Shape Stroke(VectorPath path, float width) => new PathShape(path, width);

    public static Shape Stroke(string pathData, float width) => Stroke(VectorPath.Parse(pathData), width);

    public static Shape Circle(float x, float y, float radius) => Stroke(VectorPath.Through([new(x, y), new(x, y)]), 2f * radius);

    public static Shape Ring(float x, float y, float radius, float width) =>
        Circle(x, y, radius + width / 2f) - Circle(x, y, radius - width / 2f);

    public static Shape Rectangle(float x, float y, float width, float height, float radius = 0f)
    {
        var min = new Vector2(x + radius, y + radius);
        var max = new Vector2(x + width - radius, y + height - radius);
        return Fill(VectorPath.Through([min, new(max.X, min.Y), max, new(min.X, max.Y)])).Grow(radius);
    }

    public static Shape Union(IEnumerable<Shape> shapes) => shapes.Aggregate((a, b) => a + b);

    /// <summary>Moves the edge outwards, which rounds the corners; a negative amount moves it inwards.</summary>
    public Shape Grow(float amount) => new Grown(this, amount);

    /// <summary>The shape moved, turned, mirrored or evenly scaled.</summary>
    public abstract Shape Transformed(Matrix3x2 matrix);

    public Shape Moved(float x, float y) => Transformed(Matrix3x2.CreateTranslation(x, y));

    public Shape Turned(float degrees, float x, float y) =>
        Transformed(Matrix3x2.CreateRotation(degrees * Maths.DegToRad, new Vector2(x, y)));

    public Shape Scaled(float factor, float x, float y) => Transformed(Matrix3x2.CreateScale(factor, new Vector2(x, y)));

    /// <summary>How far inside the shape the centre of each pixel of a picture is, row by row, up to the reach.</summary>
    public float[] Depths(int width, int height, float reach) =>
        Measure(new SampleGrid(new Vector2(0.5f), 1f, width, height), reach);

    /// <summary>How far inside the shape each point of the grid is. Only distances up to the reach need be right.</summary>
    internal abstract float[] Measure(SampleGrid grid, float reach);

    private protected static float ScaleOf(Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    private sealed class Combined(Shape a, Shape b, Func<float, float, float> combine, (Vector2 Min, Vector2 Max) box) : Shape
    {
        internal override (Vector2 Min, Vector2 Max) Box => box;

        public override Shape Transformed(Matrix3x2 matrix)
        {
            Vector2[] corners = [box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)];
            Vector2[] moved = Array.ConvertAll(corners, corner => Vector2.Transform(corner, matrix));
            return new Combined(
                a.Transformed(matrix), b.Transformed(matrix), combine,
                (moved.Aggregate(Vector2.Min), moved.Aggregate(Vector2.Max)));
        }

        internal override float[] Measure(SampleGrid grid, float reach)
        {
            var depths = a.Measure(grid, reach);
            var others = b.Measure(grid, reach);
            for (var i = 0; i < depths.Length; i++)
                depths[i] = combine(depths[i], others[i]);

            return depths;
        }
    }

    private sealed class Grown(Shape inner, float amount) : Shape
    {
        internal override (Vector2 Min, Vector2 Max) Box =>
            (inner.Box.Min - new Vector2(amount), inner.Box.Max + new Vector2(amount));

        public override Shape Transformed(Matrix3x2 matrix) => new Grown(inner.Transformed(matrix), amount * ScaleOf(matrix));

        internal override float[] Measure(SampleGrid grid, float reach)
        {
            var depths = inner.Measure(grid, reach + MathF.Abs(amount));
            for (var i = 0; i < depths.Length; i++)
                depths[i] += amount;

            return depths;
        }
    }
}

/// <summary>Evenly spaced points, row by row from the origin.</summary>
internal readonly record struct SampleGrid(Vector2 Origin, float Step, int Width, int Height);
