namespace Veldrun.Engine;

/// <summary>Ground made of triangles. It must not move while enabled. Rays meet both its sides; bodies rest on top.</summary>
public sealed class MeshCollider : Collider
{
    private Vector3[]? _worldPositions;
    private TriangleGrid? _grid;

    /// <summary>In the node's space.</summary>
    public required Vector3[] Positions { get; init; }

    /// <summary>Three to a triangle.</summary>
    public required int[] Indices { get; init; }

    public override Bounds Bounds => Grid.Bounds;

    /// <summary>Its points in the world, as it lies while enabled.</summary>
    internal Vector3[] WorldPositions => _worldPositions ??= Array.ConvertAll(Positions, Transform.TransformPoint);

    private TriangleGrid Grid => _grid ??= new TriangleGrid(WorldPositions, Indices);

    /// <summary>Of its bounds: nothing needs more of the ground.</summary>
    public override Vector3 ClosestPoint(Vector3 point) => Bounds.ClosestPoint(point);

    internal override void Raycast(Vector3 origin, Vector3 direction, ref RaycastHit nearest)
    {
        if (Grid.Raycast(origin, direction, nearest.Distance, out var distance, out var normal))
            nearest = new RaycastHit(this, origin + direction * distance, normal, distance);
    }

    protected override void OnEnable()
    {
        Physics.World.Add(this);
        SolverWarmUp.BeginOnce();
    }

    protected override void OnDisable()
    {
        Physics.World.Remove(this);
        (_worldPositions, _grid) = (null, null);
    }
}
