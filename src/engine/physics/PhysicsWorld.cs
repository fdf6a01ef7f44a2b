namespace Veldrun.Engine;

/// <summary>The enabled bodies and colliders, and the order in which one step works on them.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private const float LongestRay = 10_000f;

    // Two-metre cells across two kilometres of level; a level is under one.
    private const int GroundCellsAcross = 1024;

    private readonly List<Rigidbody> _bodies = [];
    private readonly TriggerTracker _triggers = new();
    private readonly List<MeshCollider> _grounds = [];

    // The shapes that rays can meet, in the order of Shapes: most shapes are triggers, and every ray would pass them all.
    private readonly List<ShapeCollider> _solids = [];
    private Simulation? _simulation;
    // Every ground's triangles in one grid: a ray looks in one place for all of them, rather than asking each ground.
    private TriangleGrid? _groundGrid;

    public List<ShapeCollider> Shapes { get; } = [];

    public List<RagdollJoint> Joints { get; } = [];

    public List<WheelJoint> WheelJoints { get; } = [];

    public int ObjectCount => _bodies.Count + Shapes.Count + _grounds.Count;

    public Simulation Simulation => _simulation ??= new Simulation(this);

    /// <summary>
    /// Puts a body before the bodies below it, whose transforms its pose moves: shown after them, it would drag them off
    /// theirs. A racer's wheels are made and enabled before the racer's own body, for one.
    /// </summary>
    public void Add(Rigidbody body)
    {
        var below = _bodies.FindIndex(other => IsBelow(other.Transform, body.Transform));
        _bodies.Insert(below < 0 ? _bodies.Count : below, body);
    }

    public void Remove(Rigidbody body) => _bodies.Remove(body);

    public void Add(MeshCollider ground)
    {
        _grounds.Add(ground);
        _groundGrid = null;

        // Thrown bodies are simulated against the ground, so the solver's world is made with it, as the level loads,
        // rather than in the frame of the first crash. It idles while nothing is thrown.
        _simulation ??= new Simulation(this);
    }

    public void Remove(MeshCollider ground)
    {
        _grounds.Remove(ground);
        _groundGrid = null;
    }

    public void Add(ShapeCollider shape)
    {
        Shapes.Add(shape);
        if (!shape.IsTrigger)
            _solids.Add(shape);
        _triggers.Invalidate();
    }

    public void Remove(ShapeCollider shape)
    {
        Shapes.Remove(shape);

        // Whatever it is now: a shape that turns from trigger to solid, or back, is removed after the change.
        _solids.Remove(shape);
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
        foreach (var shape in _solids)
        {
            if (layers.Contains(shape.Node.Layer))
                shape.Raycast(origin, direction, ref nearest);
        }

        return nearest.Collider is not null;
    }

    /// <summary>Keeps the nearest of <paramref name="nearest"/> and the grounds' hits, as if every ground were asked in turn.</summary>
    public void RaycastGrounds(Vector3 origin, Vector3 direction, LayerMask layers, ref RaycastHit nearest)
    {
        _groundGrid ??= new TriangleGrid([.. _grounds.Select(ground => (ground.WorldPositions, ground.Indices))], GroundCellsAcross);
        if (_groundGrid.Raycast(origin, direction, nearest.Distance, new GroundsOn(_grounds, layers), out var distance, out var normal, out var ground))
            nearest = new RaycastHit(_grounds[ground], origin + direction * distance, normal, distance);
    }

    public void Dispose() => _simulation?.Dispose();

    private static bool IsBelow(Transform transform, Transform above)
    {
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == above)
                return true;
        }

        return false;
    }

    /// <summary>The grounds on the layers of a ray.</summary>
    private readonly struct GroundsOn(List<MeshCollider> grounds, LayerMask layers) : TriangleGrid.IOwners
    {
        public bool Accepts(int owner) => layers.Contains(grounds[owner].Node.Layer);
    }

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
