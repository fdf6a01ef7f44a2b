namespace Veldrun.Engine;

/// <summary>
/// One property of one node over time. The path is a name found anywhere below the root, or empty for the root.
/// </summary>
internal sealed record AnimationTrack(string Path, AnimatedProperty Property, Func<float, Vector4> ValueAt)
{
    public Node? FindTarget(Node root) => Path.Length == 0 ? root : root.Find(Path);

    /// <summary>Flows through the keys without overshooting, and comes to rest at the ends and at every turning point.</summary>
    public static Vector3 Interpolate((float Time, Vector3 Value)[] keys, float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        var next = 1;
        while (keys[next].Time <= time)
            next++;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = Slope(keys, next - 1) * (1f - t) - Slope(keys, next) * t;
        return Vector3.LerpUnclamped(from.Value, to.Value, t * t * (3f - 2f * t)) + bend * (span * t * (1f - t));
    }

    private static Vector3 Slope((float Time, Vector3 Value)[] keys, int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return Vector3.Zero;

        var before = (keys[index].Value - keys[index - 1].Value) / (keys[index].Time - keys[index - 1].Time);
        var after = (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);
        return new Vector3(HarmonicMean(before.X, after.X), HarmonicMean(before.Y, after.Y), HarmonicMean(before.Z, after.Z));
    }

    private static float HarmonicMean(float a, float b) => a * b > 0f ? 2f * a * b / (a + b) : 0f;
}
