namespace Veldrun.Engine;

/// <summary>Something about a node that a clip can drive. Every kind of value travels as a <see cref="Vector4"/>.</summary>
public sealed class AnimatedProperty(Func<Node, Vector4> read, Action<Node, Vector4> write)
{
    public static readonly AnimatedProperty Position = new(
        node => new Vector4(node.Transform.LocalPosition, 0f),
        (node, value) => node.Transform.LocalPosition = value.AsVector3());

    public static readonly AnimatedProperty Scale = new(
        node => new Vector4(node.Transform.LocalScale, 0f),
        (node, value) => node.Transform.LocalScale = value.AsVector3());

    public static readonly AnimatedProperty Rotation = new(
        node => node.Transform.LocalRotation.ToVector4(),
        (node, value) => node.Transform.LocalRotation = value.AsQuaternion())
    { IsRotation = true };

    private bool IsRotation { get; init; }

    /// <summary>A number on one of the node's components. Share the instance between clips that are to blend.</summary>
    public static AnimatedProperty Of<T>(Func<T, float> read, Action<T, float> write) where T : Component =>
        new(node => new Vector4(read(node.Require<T>())), (node, value) => write(node.Require<T>(), value.X));

    internal Vector4 Read(Node node) => read(node);

    internal void Write(Node node, Vector4 value) => write(node, value);

    internal Vector4 Blend(Vector4 from, Vector4 to, float t) =>
        IsRotation ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), t).ToVector4() : Vector4.LerpUnclamped(from, to, t);
}
