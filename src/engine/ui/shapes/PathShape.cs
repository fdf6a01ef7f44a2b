/*
 * Turns a flattened path into a grid of signed depths. The constructor cuts the runs into straight
 * segments and finds their box. Measure starts every sample at a capped squared distance, lets
 * each segment lower the samples near it, and only then takes roots and gives signs, row by row. A
 * fill gets its sign from winding, a stroke from comparing the distance with half its width.
 */
using System.Runtime.CompilerServices;

namespace Veldrun.Engine.Ui;

/// <summary>The rasteriser: measures the distance to a path that is filled by winding, or stroked.</summary>
internal sealed class PathShape : Shape
{
    private readonly (Vector2 A, Vector2 B)[] _segments;
    /// <summary>
    /// Null means filled, which also closes each run and makes HalfWidth zero.
    /// </summary>
    private readonly float? _strokeWidth;

    public PathShape(VectorPath path, float? strokeWidth)
        : this(SegmentsOf(path, closed: strokeWidth is null), strokeWidth)
    {
    }

    private PathShape((Vector2 A, Vector2 B)[] segments, float? strokeWidth)
    {
        (_segments, _strokeWidth) = (segments, strokeWidth);
        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach ((Vector2 a, Vector2 b) in segments)
            (min, max) = (Vector2.Min(min, Vector2.Min(a, b)), Vector2.Max(max, Vector2.Max(a, b)));

        Box = (min - new Vector2(HalfWidth), max + new Vector2(HalfWidth));
    }

    internal override (Vector2 Min, Vector2 Max) Box { get; }

    private float HalfWidth => _strokeWidth / 2f ?? 0f;

    /// <summary>
    /// One factor for the width fits only even scaling. A null width stays null, so a fill stays a
    /// fill.
    /// </summary>
    public override Shape Transformed(Matrix3x2 matrix) => new PathShape(
        Array.ConvertAll(_segments, s => (Vector2.Transform(s.A, matrix), Vector2.Transform(s.B, matrix))),
        _strokeWidth * ScaleOf(matrix));

    internal override float[] Measure(SampleGrid grid, float reach)
    {
        // Stroke distances run from the centre line, so the search goes half a width further. With
        // width 4 and reach 10 the cap is 12 squared, and an untouched sample ends as 2 - 12 =
        // -10.
        reach += HalfWidth;
        var depths = new float[grid.Width * grid.Height];
        Array.Fill(depths, reach * reach);
        foreach ((Vector2 a, Vector2 b) in _segments)
        {
            if (_strokeWidth is null)
                MeasureOutlineParts(depths, grid, a, b, reach);
            else
                MeasureSegment(depths, grid, a, b, reach);
        }

        for (var row = 0; row < grid.Height; row++)
            SignRow(depths.AsSpan(row * grid.Width, grid.Width), grid, grid.Origin.Y + row * grid.Step);

        return depths;
    }

    private static (Vector2, Vector2)[] SegmentsOf(VectorPath path, bool closed)
    {
        List<(Vector2, Vector2)> segments = [];
        foreach (List<Vector2> run in path.Runs)
        {
            // A closed run wraps round to its first point. An open run of one point gives no
            // segment, so a dot needs the same point twice.
            for (var i = 0; i < (closed ? run.Count : run.Count - 1); i++)
                segments.Add((run[i], run[(i + 1) % run.Count]));
        }

        return [.. segments];
    }

    /// <summary>Lowers each squared distance near a segment to the squared distance from that segment.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MeasureSegment(float[] squared, SampleGrid grid, Vector2 a, Vector2 b, float reach)
    {
        Vector2 first = Vector2.Max((Vector2.Min(a, b) - new Vector2(reach) - grid.Origin) / grid.Step, Vector2.Zero);
        Vector2 last = (Vector2.Max(a, b) + new Vector2(reach) - grid.Origin) / grid.Step;
        (var lastColumn, var lastRow) = (Math.Min((int)last.X, grid.Width - 1), Math.Min((int)last.Y, grid.Height - 1));
        (var dx, var dy) = (b.X - a.X, b.Y - a.Y);
        // The floor keeps a zero-length segment from dividing by zero; it then measures as a
        // point, which makes a dot round.
        var perLengthSquared = 1f / MathF.Max(dx * dx + dy * dy, 1e-12f);

        for (var row = (int)first.Y; row <= lastRow; row++)
        {
            var y = grid.Origin.Y + row * grid.Step - a.Y;
            for (var column = (int)first.X; column <= lastColumn; column++)
            {
                var x = grid.Origin.X + column * grid.Step - a.X;
                // Clamping rounds the ends: from (0, 0) to (10, 0), the point (13, 4) gives 1.3,
                // cut to 1, and a squared distance of 9 + 16 = 25.
                var along = float.ClampNative((x * dx + y * dy) * perLengthSquared, 0f, 1f);
                (var offX, var offY) = (x - dx * along, y - dy * along);
                ref var nearest = ref squared[row * grid.Width + column];
                nearest = float.MinNative(nearest, offX * offX + offY * offY);
            }
        }
    }

    /// <summary>Contours may overlap, as a typeface's do. An edge buried in another contour would show as a seam.</summary>
    private void MeasureOutlineParts(float[] squared, SampleGrid grid, Vector2 a, Vector2 b, float reach)
    {
        Vector2 aside = new Vector2(a.Y - b.Y, b.X - a.X).Normalized * grid.Step * 0.05f;
        var pieces = Math.Max(1, Maths.CeilToInt(Vector2.Distance(a, b) / grid.Step));
        var runStart = 0;
        for (var i = 0; i <= pieces; i++)
        {
            Vector2 middle = Vector2.LerpUnclamped(a, b, (i + 0.5f) / pieces);
            // A piece with filled area on both sides is buried and ends the run of visible pieces;
            // the extra turn at i == pieces ends the last run. If only piece 2 of 5 is buried, 0
            // to 2 and 3 to 5 are measured.
            if (i < pieces && !(Contains(middle + aside) && Contains(middle - aside)))
                continue;

            if (i > runStart)
                MeasureSegment(
                    squared, grid, Vector2.LerpUnclamped(a, b, runStart / (float)pieces), Vector2.LerpUnclamped(a, b, i / (float)pieces), reach);

            runStart = i + 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Contains(Vector2 point)
    {
        var winding = 0;
        foreach ((Vector2 a, Vector2 b) in _segments)
        {
            // Treating an end on the line as below it counts a shared corner once and skips level
            // edges, where CrossingX would divide by zero.
            if (a.Y <= point.Y != b.Y <= point.Y && CrossingX(a, b, point.Y) < point.X)
                winding += b.Y > a.Y ? 1 : -1;
        }

        return winding != 0;
    }

    /// <summary>Turns a row of squared distances into depths: positive inside, negative outside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SignRow(Span<float> row, SampleGrid grid, float y)
    {
        Span<int> windingChange = stackalloc int[row.Length + 1];
        foreach ((Vector2 a, Vector2 b) in _strokeWidth is null ? _segments : [])
        {
            if (a.Y <= y == b.Y <= y)
                continue;

            // The winding changes at the first sample at or past the crossing: 2.3 steps in means
            // column 3. Crossings left of the grid count from column 0; those beyond the right end
            // fall in the spare last slot, which is not read.
            var firstBeyond = (int)MathF.Ceiling((CrossingX(a, b, y) - grid.Origin.X) / grid.Step);
            windingChange[Math.Clamp(firstBeyond, 0, row.Length)] += b.Y > a.Y ? 1 : -1;
        }

        var halfWidth = HalfWidth;
        for (int column = 0, winding = 0; column < row.Length; column++)
        {
            winding += windingChange[column];
            // A stroke's winding stays 0, so the second form gives it both signs; for a fill the
            // half width is 0 and the result negative.
            row[column] = winding != 0 ? MathF.Sqrt(row[column]) : halfWidth - MathF.Sqrt(row[column]);
        }
    }

    private static float CrossingX(Vector2 a, Vector2 b, float y) => a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
}
