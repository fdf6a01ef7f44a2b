/*
 * Interpolates between keys with cubic Hermite spans. The constructor sorts the keys into its own
 * array, Evaluate scans that array for the span holding the time, and Between blends the span's
 * two values and tangents. The factories differ only in the tangents they choose.
 */
namespace Veldrun.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A value over time: cubic between its keys, level beyond the first and the last.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    /// <summary>
    /// The sort is stable, so keys sharing a time keep their given order. Such a pair after the
    /// first key makes a step, and at that exact time Evaluate uses the later one.
    /// </summary>
    private readonly Keyframe[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Keyframe> Keys => _keys;

    public static Curve Constant(float value) => new(new Keyframe(0f, value), new Keyframe(1f, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new Curve(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>A smooth curve through points in time order, which never overshoots them.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Clamping the indices makes both slopes at an end point those of its only span.
            var before = Slope(Math.Max(i - 1, 0));
            var after = Slope(Math.Min(i, points.Length - 2));
            // The harmonic mean leans towards the gentler slope: 1 and 3 give 1.5. Where the
            // slopes differ in sign or one is zero the tangent is flat, which keeps a peak at its
            // point.
            var tangent = before * after > 0f ? 2f * before * after / (before + after) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, tangent, tangent);
        }

        return new Curve(keys);

        // A single point asks for span -1, so the length test must come before any indexing.
        float Slope(int span) => points.Length < 2 || points[span + 1].Time == points[span].Time
            ? 0f
            : (points[span + 1].Value - points[span].Value) / (points[span + 1].Time - points[span].Time);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            // The strict comparison means the chosen span is never zero long, so Between can
            // divide by it.
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    private static float Between(in Keyframe from, in Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        // The second term adds the tangents and vanishes at both ends. For 0 to 1 over one second
        // with slopes of 1, t = 0.25 gives 0.15625 + 0.09375 = 0.25, a straight line.
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
