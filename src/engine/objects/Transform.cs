using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

/// <summary>A node's pose, relative to its parent and in the world. The world pose is worked out when it is read.</summary>
public class Transform
{
    private const int FirstChildSlots = 4;

    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private Vector3 _worldScale;
    private int _version;
    private bool _stale = true;

    // The node's links, kept here too: invalidation and recomputation walk them every frame, and going through the
    // nodes costs two more reads from memory at every level. The children are a bare array for the same reason.
    private Transform? _parent;
    private Transform[]? _children;
    private int _childCount;

    public Node Node { get; internal set; } = null!;

    public Transform? Parent => _parent;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = Quaternion.Normalize(Parent is { } parent ? parent.Rotation.Inverted * value : value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Pose Pose
    {
        get => new(Position, Rotation);
        set => SetPose(value.Position, value.Rotation);
    }

    /// <summary>The product of the scales down to here; exact unless a turned child lies under an uneven scale.</summary>
    public Vector3 WorldScale => Fresh()._worldScale;

    public ref readonly Matrix4x4 LocalToWorld => ref Fresh()._localToWorld;

    /// <summary>Differs from the last reading whenever the world pose may have changed.</summary>
    public int Version => Fresh()._version;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Right => Rotation * Vector3.Right;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 point) => Rotation = Quaternion.LookRotation(point - Position);

    /// <summary>Turns about one of its own axes.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.AngleAxis(degrees, axis));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformPoint(Vector3 world) => InverseTransformVector(world - Position);

    public Vector3 InverseTransformVector(Vector3 world)
    {
        var turned = _localRotation.Inverted * (_parent?.InverseTransformVector(world) ?? world);

        // Dividing by one changes nothing, and most transforms are not scaled.
        return _localScale == Vector3.One ? turned : Unscale(turned, _localScale);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Divides by a scale, of which any axis may be zero.</summary>
    internal static Vector3 Unscale(Vector3 vector, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, vector / scale);

    internal virtual void OnParentChanged()
    {
    }

    /// <summary>Marks the world pose here and below as out of date.</summary>
    protected internal void Invalidate()
    {
        // Reading a child refreshes its parents, so below a stale transform all are stale already.
        if (_stale)
            return;

        _stale = true;
        foreach (var child in _children.AsSpan(0, _childCount))
        {
            // Most children of a moving body are never read, and stay stale; not calling into them saves the most.
            if (!child._stale)
                child.Invalidate();
        }
    }

    /// <summary>Follows the node's move to another parent, or to none.</summary>
    internal void Relink(Transform? parent)
    {
        _parent?.Forget(this);
        _parent = parent;
        parent?.Adopt(this);
    }

    private void Adopt(Transform child)
    {
        if (_childCount == (_children?.Length ?? 0))
            Array.Resize(ref _children, Math.Max(FirstChildSlots, 2 * _childCount));
        _children![_childCount++] = child;
    }

    private void Forget(Transform child)
    {
        var index = Array.IndexOf(_children!, child, 0, _childCount);
        if (index < 0)
            return;

        _childCount--;
        Array.Copy(_children!, index + 1, _children!, index, _childCount - index);
        _children![_childCount] = null!;
    }

    private Transform Fresh()
    {
        if (_stale)
            Recompute();
        return this;
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One)
            local = Matrix4x4.CreateScale(_localScale) * local;
        local.Translation = LocalPosition;

        if (_parent?.Fresh() is { } parent)
        {
            _localToWorld = local * parent._localToWorld;
            _rotation = parent._rotation * _localRotation;
            _worldScale = parent._worldScale * _localScale;
        }
        else
        {
            (_localToWorld, _rotation, _worldScale) = (local, _localRotation, _localScale);
        }

        _version++;
        _stale = false;
    }
}
