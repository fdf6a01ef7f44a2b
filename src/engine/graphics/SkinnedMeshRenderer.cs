namespace Veldrun.Engine;

/// <summary>Draws a mesh that bends with a skeleton. The bones alone place it; its own node does not.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private float[] _shapeWeights = [];
    private Matrix4x4[] _palette = [];

    /// <summary>One for each of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>How far, in metres, the skin can reach from the first bone.</summary>
    public float Reach { get; init; } = 1.4f;

    public bool IsSkinned => Mesh is { BindPoses.Length: > 0 } && Bones.Length >= Mesh.BindPoses.Length;

    public override Bounds WorldBounds =>
        IsSkinned ? new Bounds(Bones[0].Position, Vector3.Abs(Bones[0].WorldScale) * (2f * Reach)) : base.WorldBounds;

    /// <summary>Weights run from 0 to 100.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index >= _shapeWeights.Length)
            Array.Resize(ref _shapeWeights, index + 1);

        _shapeWeights[index] = weight;
    }

    public float GetBlendShapeWeight(int index) => index < _shapeWeights.Length ? _shapeWeights[index] : 0f;

    /// <summary>Writes the vertices of <paramref name="mesh"/>, in world space, as the bones now stand.</summary>
    public void Deform(Mesh mesh, Span<Vector3> positions, Span<Vector3> normals)
    {
        UpdatePalette(mesh);
        mesh.Positions.CopyTo(positions);
        AddBlendShapes(mesh, positions);

        var hasNormals = mesh.Normals.Length > 0;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var skin = BlendBones(mesh, i * Mesh.BonesPerVertex);
            positions[i] = Vector3.Transform(positions[i], skin);
            normals[i] = Vector3.TransformNormal(hasNormals ? mesh.Normals[i] : Vector3.UnitY, skin);
        }
    }

    private void UpdatePalette(Mesh mesh)
    {
        if (_palette.Length < mesh.BindPoses.Length)
            _palette = new Matrix4x4[mesh.BindPoses.Length];

        for (var bone = 0; bone < mesh.BindPoses.Length; bone++)
            _palette[bone] = mesh.BindPoses[bone] * Bones[bone].LocalToWorld;
    }

    private void AddBlendShapes(Mesh mesh, Span<Vector3> positions)
    {
        for (var shape = 0; shape < mesh.BlendShapes.Length; shape++)
        {
            var weight = GetBlendShapeWeight(shape) / 100f;
            if (weight == 0f)
                continue;

            var offsets = mesh.BlendShapes[shape].Offsets;
            for (var i = 0; i < offsets.Length; i++)
                positions[i] += offsets[i] * weight;
        }
    }

    private Matrix4x4 BlendBones(Mesh mesh, int first)
    {
        var skin = _palette[mesh.BoneIndices[first]] * mesh.BoneWeights[first];
        for (var i = first + 1; i < first + Mesh.BonesPerVertex; i++)
        {
            if (mesh.BoneWeights[i] > 0f)
                skin += _palette[mesh.BoneIndices[i]] * mesh.BoneWeights[i];
        }

        return skin;
    }
}
