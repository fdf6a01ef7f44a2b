using Jitter2.Collision.Shapes;

namespace Veldrun.Engine;

/// <summary>A convex collider that follows its node's position, rotation and scale.</summary>
public abstract class ShapeCollider : Collider
{
    private RigidBodyShape? _shape;
    private Vector3 _shapeScale;
    private Pose _pose;
    private Bounds _bounds;
    private int _version = -1;

    /// <summary>A trigger reports the solid colliders of bodies that enter it, and stops nothing.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Reregister();
        }
    }

    /// <summary>In the node's space.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>The pose of the shape's centre in the world.</summary>
    internal Pose Pose
    {
        get
        {
            Refresh();
            return _pose;
        }
    }

    /// <summary>Rises whenever the shape has moved or changed.</summary>
    internal int Revision { get; private set; }

    /// <summary>For queries only; the simulation makes its own.</summary>
    internal RigidBodyShape Shape => _shape ??= NewShape();

    /// <summary>Every shape here is a box of these half sizes, rounded by <see cref="Rounding"/>; both in world units.</summary>
    internal abstract Vector3 Core { get; }

    internal abstract float Rounding { get; }

    private protected Vector3 Scale => Vector3.Abs(Transform.WorldScale);

    private protected virtual Quaternion Orientation => Quaternion.Identity;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var onCore = Pose.TransformPoint(Vector3.Clamp(Pose.InverseTransformPoint(point), -Core, Core));
        return onCore + (point - onCore).ClampLength(Rounding);
    }

    internal abstract RigidBodyShape NewShape();

    internal override void Raycast(Vector3 origin, Vector3 direction, ref RaycastHit nearest)
    {
        var end = origin + direction * nearest.Distance;
        if (!Bounds.Intersects(Bounds.Between(origin, end)))
            return;

        var met = Shape.LocalRayCast(_pose.InverseTransformPoint(origin), _pose.Rotation.Inverted * direction, out var normal, out var distance);
        if (met && distance > 0f && distance <= nearest.Distance)
            nearest = new RaycastHit(this, origin + direction * distance, _pose.Rotation * (Vector3)normal, distance);
    }

    internal void Refresh()
    {
        if (_version == Transform.Version)
            return;

        _version = Transform.Version;
        Revision++;
        if (_shapeScale != Scale)
            (_shape, _shapeScale) = (null, Scale);

        _pose = new Pose(Transform.TransformPoint(Center), Transform.Rotation * Orientation);
        var core = new Bounds(Vector3.Zero, Core * 2f).Transformed(Matrix4x4.CreateFromQuaternion(_pose.Rotation));
        _bounds = new Bounds(_pose.Position, core.Size + new Vector3(Rounding * 2f));
    }

    protected override void OnEnable() => Physics.World.Add(this);

    protected override void OnDisable() => Physics.World.Remove(this);

    private protected void Reshape() => (_shape, _version) = (null, -1);

    private void Reregister()
    {
        if (!IsActiveAndEnabled)
            return;

        OnDisable();
        OnEnable();
    }
}
