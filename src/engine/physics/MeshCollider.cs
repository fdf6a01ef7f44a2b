namespace Veldrun.Engine;

/// <summary>Ground made of triangles. It must not move while enabled. Rays meet both its sides; bodies rest on top.</summary>
public sealed class MeshCollider : Collider
{
    private TriangleGrid? _grid;

    /// <summary>In the node's space.</summary>
    public required Vector3[] Positions { get; init; }

    /// <summary>Three to a triangle.</summary>
    public required int[] Indices { get; init; }

    public override Bounds Bounds => Grid.Bounds;

    private TriangleGrid Grid => _grid ??= new TriangleGrid(Array.ConvertAll(Positions, Transform.TransformPoint), Indices);

    /// <summary>Of its bounds: nothing needs more of the ground.</summary>
    public override Vector3 ClosestPoint(Vector3 point) => Bounds.ClosestPoint(point);

    internal override void Raycast(Vector3 origin, Vector3 direction, ref RaycastHit nearest)
    {
        if (Grid.Raycast(origin, direction, nearest.Distance, out var distance, out var normal))
            nearest = new RaycastHit(this, origin + direction * distance, normal, distance);
    }

    /// <summary>The same for a ray whose stretch, up to the nearest hit so far, is known to meet the bounds.</summary>
    internal void RaycastMet(Vector3 origin, Vector3 direction, Bounds stretch, ref RaycastHit nearest)
    {
        if (Grid.RaycastMet(stretch, origin, direction, nearest.Distance, out var distance, out var normal))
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
        _grid = null;
    }
}
