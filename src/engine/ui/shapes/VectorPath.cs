/*
 * Collects runs of points from SVG path data or from direct calls, and turns curves into short
 * lines at once, so that readers of Runs meet only points. Parse cuts the text into tokens and has
 * Follow carry out each command through the same public methods that other callers use. The pen is
 * the last point of the last run, so a line or curve needs a run to exist before it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Veldrun.Engine.Ui;

/// <summary>Lines and curves, flattened into runs of points as they are added.</summary>
public sealed partial class VectorPath
{
    private const int QuadraticSteps = 6;
    private const int CubicSteps = 12;

    private readonly List<List<Vector2>> _runs = [];

    internal IReadOnlyList<List<Vector2>> Runs => _runs;

    private Vector2 Pen => _runs.Count > 0 ? _runs[^1][^1] : Vector2.Zero;

    /// <summary>Reads SVG path data with the commands M, L, H, V, Q, C and Z, in either case.</summary>
    public static VectorPath Parse(string data)
    {
        var path = new VectorPath();
        var tokens = new Queue<string>(Token().Matches(data).Select(match => match.Value));
        var command = 'M';
        while (tokens.Count > 0)
        {
            // Without a new letter the last command repeats. After Z it is '?', so a stray number
            // throws in Follow; Z reads no numbers, and repeating it would loop forever.
            if (char.IsLetter(tokens.Peek()[0]))
                command = tokens.Dequeue()[0];

            path.Follow(command, () => float.Parse(tokens.Dequeue(), CultureInfo.InvariantCulture));

            // Further points after a move are lines.
            command = command switch { 'M' => 'L', 'm' => 'l', 'Z' or 'z' => '?', _ => command };
        }

        return path;
    }

    /// <summary>Part of a circle, with angles in degrees from the x axis towards the y axis.</summary>
    public static VectorPath Arc(float x, float y, float radius, float fromDegrees, float toDegrees)
    {
        const float DegreesPerStep = 6f;
        // Rounding up keeps steps at 6 degrees or less: a sweep of 20 gives 4 steps of 5 degrees,
        // and so 5 points.
        var steps = Maths.CeilToInt(MathF.Abs(toDegrees - fromDegrees) / DegreesPerStep);
        return Through(Enumerable.Range(0, steps + 1)
            .Select(i => Maths.Lerp(fromDegrees, toDegrees, i / (float)steps) * Maths.DegToRad)
            .Select(angle => new Vector2(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle))));
    }

    public static VectorPath Through(IEnumerable<Vector2> points)
    {
        var path = new VectorPath();
        path._runs.Add([.. points]);
        return path;
    }

    public void MoveTo(Vector2 point) => _runs.Add([point]);

    public void LineTo(Vector2 point) => _runs[^1].Add(point);

    public void QuadraticTo(Vector2 control, Vector2 end)
    {
        // Read before the loop, because each LineTo moves the pen.
        Vector2 start = Pen;
        for (var i = 1; i <= QuadraticSteps; i++)
            LineTo(Quadratic(start, control, end, i / (float)QuadraticSteps));
    }

    public void CubicTo(Vector2 first, Vector2 second, Vector2 end)
    {
        Vector2 start = Pen;
        for (var i = 1; i <= CubicSteps; i++)
        {
            var t = i / (float)CubicSteps;
            LineTo(Vector2.LerpUnclamped(Quadratic(start, first, second, t), Quadratic(first, second, end, t), t));
        }
    }

    private static Vector2 Quadratic(Vector2 a, Vector2 b, Vector2 c, float t) =>
        Vector2.LerpUnclamped(Vector2.LerpUnclamped(a, b, t), Vector2.LerpUnclamped(b, c, t), t);

    /// <summary>
    /// Separators match nothing and drop out. "10-5" splits into 10 and -5, and "1.5.5" into 1.5
    /// and .5.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]|-?\d*\.?\d+")]
    private static partial Regex Token();

    private void Follow(char command, Func<float> next)
    {
        // Taken once per command, so all points of a relative curve count from its start and not
        // from one another.
        Vector2 origin = char.IsLower(command) ? Pen : Vector2.Zero;
        Vector2 Point() => origin + new Vector2(next(), next());

        switch (char.ToUpperInvariant(command))
        {
            case 'M': MoveTo(Point()); break;
            case 'L': LineTo(Point()); break;
            case 'H': LineTo(Pen with { X = origin.X + next() }); break;
            case 'V': LineTo(Pen with { Y = origin.Y + next() }); break;
            case 'Q': QuadraticTo(Point(), Point()); break;
            case 'C': CubicTo(Point(), Point(), Point()); break;
            // Repeats the first point, because the runs of a stroke are not closed for it.
            case 'Z': LineTo(_runs[^1][0]); break;
            default: throw new FormatException($"Unexpected '{command}' in path data.");
        }
    }
}
