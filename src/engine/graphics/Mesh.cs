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
    private Vector3[]? _positions = [];
    private Vector3[]? _normals = [];
    private Color32[]? _colors = [];
    private Vector2[]? _uvs = [];
    private int[]? _indices = [];
    private int _vertexCount, _indexCount;

    public string Name { get; set; } = "";

    /// <summary>Gone, as are the other vertex arrays and the indices, once <see cref="ForgetArrays"/> has been called.</summary>
    public Vector3[] Positions { get => _positions ?? throw Forgotten(); set => _positions = value; }

    /// <summary>One for each position; left empty, every normal points up.</summary>
    public Vector3[] Normals { get => _normals ?? throw Forgotten(); set => _normals = value; }

    /// <summary>sRGB; left empty, white. On opaque materials, alpha scales the gloss.</summary>
    public Color32[] Colors { get => _colors ?? throw Forgotten(); set => _colors = value; }

    public Vector2[] Uvs { get => _uvs ?? throw Forgotten(); set => _uvs = value; }

    public int[] Indices { get => _indices ?? throw Forgotten(); set => _indices = value; }

    /// <summary>
    /// Set by a mesh's maker when nothing reads its arrays on the CPU once it is drawn: no collider, ray, clone or edit, and
    /// no skin. The window then lets them go once it has uploaded them, since the driver keeps its own copy.
    /// </summary>
    public bool IsDrawnOnly { get; set; }

    public bool HasArrays => _positions is not null;

    public int VertexCount => _positions?.Length ?? _vertexCount;

    public int IndexCount => _indices?.Length ?? _indexCount;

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

    public int TriangleCount => IndexCount / 3;

    public int SubMeshCount => Math.Max(1, SubMeshes.Length);

    public SubMesh GetSubMesh(int index) => SubMeshes.Length == 0 ? new SubMesh(0, IndexCount) : SubMeshes[index];

    /// <summary>The version of this mesh to draw at a distance from the camera.</summary>
    public Mesh At(float distance) => Far is not null && distance > FarDistance ? Far.At(distance) : this;

    /// <summary>Call after editing the arrays of a mesh that may have been drawn.</summary>
    public void MarkChanged()
    {
        if (!HasArrays)
            throw Forgotten();

        _bounds = null;
        Version++;
    }

    /// <summary>Lets the vertex arrays and indices go; the counts, bounds and sub-meshes stay.</summary>
    public void ForgetArrays()
    {
        if (!HasArrays)
            return;

        _ = Bounds;
        (_vertexCount, _indexCount) = (VertexCount, IndexCount);
        (_positions, _normals, _colors, _uvs, _indices) = (null, null, null, null, null);
    }

    /// <summary>Gives a mesh whose arrays were let go the same arrays back, as read from wherever they were kept.</summary>
    public void RestoreArrays(Vector3[] positions, Vector3[] normals, Color32[] colors, Vector2[] uvs, int[] indices)
    {
        if (positions.Length != _vertexCount || indices.Length != _indexCount)
            throw new ArgumentException($"Mesh \"{Name}\" had {_vertexCount} vertices and {_indexCount} indices.");

        (_positions, _normals, _colors, _uvs, _indices) = (positions, normals, colors, uvs, indices);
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

    private InvalidOperationException Forgotten() => new($"The arrays of mesh \"{Name}\" were let go after upload.");

    /// <summary>A copy whose positions and normals can be edited without touching this mesh, so it keeps its arrays when drawn.</summary>
    public Mesh Clone()
    {
        var copy = (Mesh)MemberwiseClone();
        copy.Positions = [.. Positions];
        copy.Normals = [.. Normals];
        copy.IsDrawnOnly = false;
        return copy;
    }
}
