namespace Veldrun.Engine;

/// <summary>The enabled bodies and colliders, and the order in which one step works on them.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private const float LongestRay = 10_000f;

    private readonly List<Rigidbody> _bodies = [];
    private readonly TriggerTracker _triggers = new();
    private readonly List<MeshCollider> _grounds = [];
    private readonly GroundIndex _groundIndex;
    private Simulation? _simulation;

    public PhysicsWorld() => _groundIndex = new GroundIndex(_grounds);

    public List<ShapeCollider> Shapes { get; } = [];

    public IReadOnlyList<MeshCollider> Grounds => _grounds;

    public List<RagdollJoint> Joints { get; } = [];

    public int ObjectCount => _bodies.Count + Shapes.Count + Grounds.Count;

    public Simulation Simulation => _simulation ??= new Simulation(this);

    public void Add(Rigidbody body) => _bodies.Add(body);

    public void Remove(Rigidbody body) => _bodies.Remove(body);

    public void Add(MeshCollider ground)
    {
        _grounds.Add(ground);
        _groundIndex.Invalidate();
    }

    public void Remove(MeshCollider ground)
    {
        _grounds.Remove(ground);
        _groundIndex.Invalidate();
    }

    public void Add(ShapeCollider shape)
    {
        Shapes.Add(shape);
        _triggers.Invalidate();
    }

    public void Remove(ShapeCollider shape)
    {
        Shapes.Remove(shape);
        _triggers.Invalidate();
        _simulation?.RemoveStatic(shape);
    }

    /// <summary>Takes interpolation out of the transforms, so that a step sees the same poses at any frame rate.</summary>
    public void ShowStepPoses() => Show(1f);

    public void ShowInterpolatedPoses() => Show(Time.StepFraction);

    public void Step()
    {
        foreach (var body in _bodies)
            body.BeginStep();
        _simulation?.Step();
        foreach (var body in _bodies)
            body.EndStep();

        Show(1f);
        _triggers.Step(Shapes);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, out RaycastHit nearest)
    {
        nearest = new RaycastHit { Distance = MathF.Min(maxDistance, LongestRay) };
        if (direction == Vector3.Zero)
            return false;

        RaycastGrounds(origin, direction, layers, ref nearest);
        foreach (var shape in Shapes)
        {
            if (!shape.IsTrigger && layers.Contains(shape.Node.Layer))
                shape.Raycast(origin, direction, ref nearest);
        }

        return nearest.Collider is not null;
    }

    /// <summary>Keeps the nearer of the hit given and the first hit on the ground meshes of these layers.</summary>
    public void RaycastGrounds(Vector3 origin, Vector3 direction, LayerMask layers, ref RaycastHit nearest)
    {
        foreach (var ground in _groundIndex.Along(origin, origin + direction * nearest.Distance))
        {
            if (layers.Contains(ground.Node.Layer))
                ground.Raycast(origin, direction, ref nearest);
        }
    }

    public void Dispose() => _simulation?.Dispose();

    // In three passes, because posing a parent body also moves the transforms of the bodies below it.
    private void Show(float fraction)
    {
        foreach (var body in _bodies)
            body.AdoptOutsideMove();
        foreach (var body in _bodies)
            body.Show(fraction);
        foreach (var body in _bodies)
            body.RememberShown();
    }
}
