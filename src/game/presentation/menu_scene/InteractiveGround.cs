namespace Presentation.MenuScene;

/// <summary>A ground mesh that keeps the dents which colliders press into it. It needs a trigger on its node.</summary>
public sealed class InteractiveGround : Component, ITriggerListener
{
    private Mesh _mesh = null!;
    private Vector3[] _baseVertices = [];
    private Vector3[] _currentVertices = [];
    private bool _dirty;
    private int _frameCounter;

    /// <summary>Metres, as are the strength and the depth.</summary>
    public float Radius { get; init; } = 0.5f;

    public float Strength { get; init; } = 0.2f;

    public float MaxDepth { get; init; } = 0.5f;

    /// <summary>Physics steps to let pass before a changed mesh is rebuilt.</summary>
    public int SkipFrames { get; init; } = 1;

    public LayerMask DeformLayers { get; init; }

    public void OnTriggerStay(Collider other)
    {
        if (DeformLayers.Contains(other.Node.Layer))
            Dent(Transform.InverseTransformPoint(other.ClosestPoint(other.Transform.Position)));
    }

    protected override void OnCreate()
    {
        var renderer = Node.Require<MeshRenderer>();
        renderer.Mesh = _mesh = renderer.Mesh!.Clone();
        _baseVertices = [.. _mesh.Positions];
        _currentVertices = [.. _mesh.Positions];
    }

    protected override void OnFixedStep(float dt)
    {
        if (!_dirty || _frameCounter++ < SkipFrames)
            return;

        _frameCounter = 0;
        _dirty = false;
        _currentVertices.CopyTo(_mesh.Positions, 0);
        _mesh.RecalculateNormals();
    }

    private void Dent(Vector3 point)
    {
        for (var i = 0; i < _baseVertices.Length; i++)
        {
            var closeness = 1f - (_baseVertices[i] - point).Flat.LengthSquared() / (Radius * Radius);
            var height = _baseVertices[i].Y - MathF.Min(Strength * closeness, MaxDepth);
            if (closeness < 0f || _currentVertices[i].Y <= height)
                continue;

            _currentVertices[i].Y = height;
            _dirty = true;
        }
    }
}
