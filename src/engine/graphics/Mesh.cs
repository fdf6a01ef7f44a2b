namespace Veldrun.Engine;

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct SubMesh(int Start, int Count);

/// <summary>Offsets that a skinned mesh's vertices take at full weight.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets);

/// <summary>
/// Triangles as plain data, safe to build on any thread. A triangle's front is where Cross(b - a, c - a) points.
/// </summary>
public sealed class Mesh
{
    public const int BonesPerVertex = 4;

    private Bounds? _bounds;

    public string Name { get; set; } = "";

    public Vector3[] Positions { get; set; } = [];

    /// <summary>One for each position; left empty, every normal points up.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>sRGB; left empty, white. On opaque materials, alpha scales the gloss.</summary>
    public Color32[] Colors { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    public int[] Indices { get; set; } = [];

    /// <summary>Left empty, the whole mesh is drawn with the first material.</summary>
    public SubMesh[] SubMeshes { get; set; } = [];

    /// <summary><see cref="BonesPerVertex"/> for each position, into <see cref="BindPoses"/>.</summary>
    public int[] BoneIndices { get; set; } = [];

    /// <summary><see cref="BonesPerVertex"/> for each position, adding up to 1.</summary>
    public float[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, the matrix from the mesh's space into the bone's.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public BlendShape[] BlendShapes { get; set; } = [];

    /// <summary>A simpler mesh with the same sub-meshes and bones, drawn beyond <see cref="FarDistance"/>. It may have its own.</summary>
    public Mesh? Far { get; set; }

    public float FarDistance { get; set; } = 25f;

    /// <summary>Changes with every <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    public int TriangleCount => Indices.Length / 3;

    public int SubMeshCount => Math.Max(1, SubMeshes.Length);

    public SubMesh GetSubMesh(int index) => SubMeshes.Length == 0 ? new SubMesh(0, Indices.Length) : SubMeshes[index];

    /// <summary>The version of this mesh to draw at a distance from the camera.</summary>
    public Mesh At(float distance) => Far is not null && distance > FarDistance ? Far.At(distance) : this;

    /// <summary>Call after editing the arrays of a mesh that may have been drawn.</summary>
    public void MarkChanged()
    {
        _bounds = null;
        Version++;
    }

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        if (Normals.Length == Positions.Length)
            Array.Clear(Normals);
        else
            Normals = new Vector3[Positions.Length];

        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var normal = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            Normals[a] += normal;
            Normals[b] += normal;
            Normals[c] += normal;
        }

        // Millimetre triangles have cross products far below the length that counts as zero elsewhere.
        foreach (ref var normal in Normals.AsSpan())
            normal = normal.LengthSquared() > 0f ? normal / normal.Length() : Vector3.UnitY;

        MarkChanged();
    }

    /// <summary>A copy whose positions and normals can be edited without touching this mesh.</summary>
    public Mesh Clone()
    {
        var copy = (Mesh)MemberwiseClone();
        copy.Positions = [.. Positions];
        copy.Normals = [.. Normals];
        return copy;
    }
}
