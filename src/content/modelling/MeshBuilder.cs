using System.Runtime.CompilerServices;

namespace Veldrun.Content.Modelling;

/// <summary>The two bones that carry a point, and the share (0..1) that the second takes.</summary>
public readonly record struct BoneBlend(int Bone, int OtherBone = 0, float OtherShare = 0f);

/// <summary>Gathers forms into one <see cref="Mesh"/>. It is plain data, so it may run on any thread.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<List<int>> _subMeshes = [];
    private Matrix4x4 _placement = Matrix4x4.Identity;

    /// <summary>The sub-mesh, and so the material, that forms go to from now on.</summary>
    public int SubMesh { get; set; }

    public int TriangleCount => IndicesBefore(_subMeshes.Count) / 3;

    /// <summary>Places whatever is added until the result is disposed. Placements nest.</summary>
    /// <remarks>
    /// Both kept out of line: inlined under a <c>using</c>, their matrix copies make the caller's precompiled code
    /// depend on AVX, and the runtime turns it down.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public Placement At(Matrix4x4 matrix)
    {
        var scope = new Placement(this, _placement);
        _placement = matrix * _placement;
        return scope;
    }

    /// <inheritdoc cref="At(Matrix4x4)"/>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public Placement At(Vector3 position, Quaternion? rotation = null, float scale = 1f) =>
        At(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(position));

    /// <summary>Copies a form in; <paramref name="weigh"/> skins it, given each point before placement.</summary>
    public MeshBuilder Add(Form form, Func<Vector3, BoneBlend>? weigh = null)
    {
        var normals = Shading.CornerNormals(form);
        var shared = new Dictionary<Vertex, int>();
        var indices = new int[normals.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var corner = form.Faces[i / 3][i % 3];
            var bones = weigh?.Invoke(corner.Position) ?? default;
            var vertex = new Vertex(corner.Position, normals[i], corner.Color, corner.Uv, bones);
            shared.TryAdd(vertex, shared.Count);
            indices[i] = shared[vertex];
        }
        return Append(shared.Keys, indices);
    }

    /// <summary>Adds a form and its reflection from left to right.</summary>
    public MeshBuilder AddMirrored(Form form)
    {
        Add(form);
        using (At(Matrix4x4.CreateScale(-1f, 1f, 1f)))
            return Add(form);
    }

    /// <summary>Copies in a finished, unskinned mesh: much quicker than adding its forms over again.</summary>
    public MeshBuilder Add(Mesh mesh) => Append(
        mesh.Positions.Select((position, i) => new Vertex(
            position,
            mesh.Normals.Length > 0 ? mesh.Normals[i] : Vector3.Up,
            mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White,
            mesh.Uvs.ElementAtOrDefault(i),
            default)),
        mesh.Indices);

    /// <summary>With bind poses (from the mesh's space into each bone's) the mesh is skinned.</summary>
    public Mesh Build(string name = "", Matrix4x4[]? bindPoses = null)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. _vertices.Select(vertex => vertex.Position)],
            Normals = [.. _vertices.Select(vertex => vertex.Normal)],
            Colors = [.. _vertices.Select(vertex => vertex.Color)],
            Uvs = [.. _vertices.Select(vertex => vertex.Uv)],
            Indices = [.. _subMeshes.SelectMany(indices => indices)],
            SubMeshes = [.. _subMeshes.Select((indices, i) => new SubMesh(IndicesBefore(i), indices.Count))],
        };
        if (bindPoses is not null)
            Skin(mesh, bindPoses);
        return mesh;
    }

    private int IndicesBefore(int subMesh) => _subMeshes.Take(subMesh).Sum(indices => indices.Count);

    private MeshBuilder Append(IEnumerable<Vertex> vertices, int[] indices)
    {
        var first = _vertices.Count;
        Matrix4x4.Invert(_placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        _vertices.AddRange(vertices.Select(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, _placement),
            Normal = Vector3.TransformNormal(vertex.Normal, normalMatrix).Normalized,
        }));

        while (_subMeshes.Count <= SubMesh)
            _subMeshes.Add([]);

        // A reflection turns triangles inside out.
        var (second, third) = _placement.GetDeterminant() < 0f ? (2, 1) : (1, 2);
        for (var i = 0; i < indices.Length; i += 3)
            _subMeshes[SubMesh].AddRange(first + indices[i], first + indices[i + second], first + indices[i + third]);
        return this;
    }

    private void Skin(Mesh mesh, Matrix4x4[] bindPoses)
    {
        mesh.BindPoses = bindPoses;
        mesh.BoneIndices = new int[_vertices.Count * Mesh.BonesPerVertex];
        mesh.BoneWeights = new float[_vertices.Count * Mesh.BonesPerVertex];
        for (var i = 0; i < _vertices.Count; i++)
        {
            var (slot, bones) = (i * Mesh.BonesPerVertex, _vertices[i].Bones);
            (mesh.BoneIndices[slot], mesh.BoneIndices[slot + 1]) = (bones.Bone, bones.OtherBone);
            (mesh.BoneWeights[slot], mesh.BoneWeights[slot + 1]) = (1f - bones.OtherShare, bones.OtherShare);
        }
    }

    /// <summary>Restores the builder's earlier placement when disposed.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 earlier) : IDisposable
    {
        public void Dispose() => builder._placement = earlier;
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color32 Color, Vector2 Uv, BoneBlend Bones);
}
