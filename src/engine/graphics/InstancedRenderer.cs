namespace Veldrun.Engine;

/// <summary>One copy of an instanced mesh: where it stands in the world, and a colour multiplied into it.</summary>
public readonly record struct MeshInstance(Matrix4x4 Matrix, Color Tint)
{
    public MeshInstance(Vector3 position, Quaternion rotation, Vector3 scale, Color tint)
        : this(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint)
    {
    }
}

/// <summary>
/// Draws many still copies of a mesh, each culled on its own. Copies shrink away as they near
/// <see cref="Renderer.MaxDistance"/>, so that none pops in.
/// </summary>
public sealed class InstancedRenderer : Renderer
{
    public required Mesh Mesh { get; init; }

    /// <summary>A simpler mesh with the same sub-meshes, drawn beyond <see cref="FarDistance"/>.</summary>
    public Mesh? FarMesh { get; init; }

    public float FarDistance { get; init; } = 60f;

    public required IReadOnlyList<MeshInstance> Instances { get; init; }

    public bool CastShadows { get; init; } = true;

    /// <summary>Lets the lower quality levels leave some copies out. Turn it off for rows, such as fence posts.</summary>
    public bool ThinByQuality { get; init; } = true;
}
