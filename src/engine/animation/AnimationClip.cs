namespace Veldrun.Engine;

/// <summary>
/// Keyed movement of a node and its descendants, put together by chained calls. Each track names its node (found
/// anywhere below the animated root; "" is the root itself). Keys are in seconds and in rising order.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];

    /// <summary>Seconds. It grows to cover every key that is added.</summary>
    public float Length { get; set; }

    public bool Loop { get; init; }

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Keyed(path, AnimatedProperty.Position, keys);

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Keyed(path, AnimatedProperty.Scale, keys);

    /// <summary>Local rotation keyed as Euler degrees, so a track may turn further than half a circle.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys) =>
        Track(path, AnimatedProperty.Rotation, keys[^1].Time,
            time => Quaternion.Euler(AnimationTrack.Interpolate(keys, time)).ToVector4());

    public AnimationClip Value(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        Keyed(path, property, [.. keys.Select(key => (key.Time, new Vector3(key.Value)))]);

    /// <summary>Hands a curve's value to a delegate. Such a track is left alone while another clip plays.</summary>
    public AnimationClip Drive(Curve curve, Action<float> apply) =>
        Track("", new AnimatedProperty(_ => new Vector4(float.NaN), (_, value) => apply(value.X)), curve.Keys[^1].Time,
            time => new Vector4(curve.Evaluate(time)));

    public AnimationClip Track(string path, AnimatedProperty property, float length, Func<float, Vector4> valueAt)
    {
        _tracks.Add(new AnimationTrack(path, property, valueAt));
        Length = MathF.Max(Length, length);
        return this;
    }

    /// <summary>Poses a node once, without an <see cref="Animator"/>.</summary>
    public void Sample(Node root, float time)
    {
        foreach (var track in _tracks)
            if (track.FindTarget(root) is { } target)
                track.Property.Write(target, track.ValueAt(Wrap(time)));
    }

    internal float Wrap(float time) => Loop && Length > 0f ? Maths.Repeat(time, Length) : Maths.Clamp(time, 0f, Length);

    private AnimationClip Keyed(string path, AnimatedProperty property, (float Time, Vector3 Value)[] keys) =>
        Track(path, property, keys[^1].Time, time => new Vector4(AnimationTrack.Interpolate(keys, time), 0f));
}
