using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>
/// A mesh's vertices on the GPU, each one's attributes side by side. Every mesh so has the same layout: a software driver
/// compiles new code for each layout that it meets, and separate arrays a few hundred bytes apart made one of every small
/// mesh.
/// </summary>
internal sealed unsafe class GpuMesh : GpuResource
{
    /// <summary>More bytes than any driver's largest offset of an attribute within a vertex, in vectors.</summary>
    private const int VectorsApart = 4096 / 12;

    /// <summary>Where a run of a mesh's vertices is put together for the upload, so that a large mesh needs no copy of its own.</summary>
    private static readonly Vertex[] Staging = new Vertex[2048];

    private readonly uint _array = VertexLayout.CreateArray();
    private readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint _indices = Gl.Create(Gl.GenBuffers);
    private int _vertexCount;
    private bool _showsOwnShape;

    public void Upload(Mesh mesh)
    {
        _vertexCount = mesh.Positions.Length;
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(GlEnum.ArrayBuffer, _vertices);
        Gl.BufferData(GlEnum.ArrayBuffer, _vertexCount * sizeof(Vertex), null, GlEnum.StaticDraw);
        for (var first = 0; first < _vertexCount; first += Staging.Length)
        {
            var count = Math.Min(Staging.Length, _vertexCount - first);
            Stage(mesh, first, count);
            fixed (Vertex* vertices = Staging)
                Gl.BufferSubData(GlEnum.ArrayBuffer, first * sizeof(Vertex), count * sizeof(Vertex), vertices);
        }

        VertexLayout.PointColor(Vertex.ColorAt, sizeof(Vertex));
        VertexLayout.PointFloats(VertexLayout.Uv, 2, Vertex.UvAt, sizeof(Vertex));
        _showsOwnShape = false;

        Gl.BindBuffer(GlEnum.ElementArrayBuffer, _indices);
        fixed (int* indices = mesh.Indices)
            Gl.BufferData(GlEnum.ElementArrayBuffer, mesh.Indices.Length * sizeof(int), indices, GlEnum.StaticDraw);
    }

    /// <summary>
    /// The arrays as uploaded, for a mesh that let its own go: floats and bytes go up and come back unchanged. An array that
    /// the mesh left empty comes back empty.
    /// </summary>
    public void ReadBack(Mesh mesh, (bool Normals, bool Colors, bool Uvs) had)
    {
        var vertices = new Vertex[_vertexCount];
        var indices = new int[mesh.IndexCount];
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(GlEnum.ArrayBuffer, _vertices);
        Gl.BindBuffer(GlEnum.ElementArrayBuffer, _indices);
        fixed (Vertex* into = vertices)
            Gl.GetBufferSubData(GlEnum.ArrayBuffer, 0, vertices.Length * sizeof(Vertex), into);
        fixed (int* into = indices)
            Gl.GetBufferSubData(GlEnum.ElementArrayBuffer, 0, indices.Length * sizeof(int), into);

        mesh.RestoreArrays(
            Array.ConvertAll(vertices, vertex => vertex.Position),
            had.Normals ? Array.ConvertAll(vertices, vertex => vertex.Normal) : [],
            had.Colors ? Array.ConvertAll(vertices, vertex => vertex.Color) : [],
            had.Uvs ? Array.ConvertAll(vertices, vertex => vertex.Uv) : [],
            indices);
    }

    public void Bind()
    {
        Gl.BindVertexArray(_array);
        if (!_showsOwnShape)
            PointOwnShape();

        _showsOwnShape = true;
    }

    /// <summary>
    /// How many vectors after a deformed mesh's first position its normals start. Close behind the positions, they would
    /// make the driver read both as one block, and compile new code for each small mesh's vertex count.
    /// </summary>
    public static int DeformedNormalsAfter(int vertexCount) => Math.Max(vertexCount, VectorsApart);

    /// <summary>Binds the mesh with its positions, and <see cref="DeformedNormalsAfter"/> them its normals, taken from another buffer.</summary>
    public void BindDeformed(uint buffer, int firstVector)
    {
        Gl.BindVertexArray(_array);
        PointShape(buffer, firstVector);
        _showsOwnShape = false;
    }

    public override void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, _array);
        Gl.Delete(Gl.DeleteBuffers, _vertices);
        Gl.Delete(Gl.DeleteBuffers, _indices);
    }

    private void PointShape(uint buffer, int firstVector)
    {
        Gl.BindBuffer(GlEnum.ArrayBuffer, buffer);
        VertexLayout.PointFloats(VertexLayout.Position, 3, firstVector * sizeof(Vector3));
        VertexLayout.PointFloats(VertexLayout.Normal, 3, (firstVector + DeformedNormalsAfter(_vertexCount)) * sizeof(Vector3));
    }

    private void PointOwnShape()
    {
        Gl.BindBuffer(GlEnum.ArrayBuffer, _vertices);
        VertexLayout.PointFloats(VertexLayout.Position, 3, Vertex.PositionAt, sizeof(Vertex));
        VertexLayout.PointFloats(VertexLayout.Normal, 3, Vertex.NormalAt, sizeof(Vertex));
    }

    /// <summary>A missing or short array is left out, as if it were all its default.</summary>
    private void Stage(Mesh mesh, int first, int count)
    {
        var all = _vertexCount;
        var (normals, colors, uvs) = (mesh.Normals.Length >= all, mesh.Colors.Length >= all, mesh.Uvs.Length >= all);
        for (var i = 0; i < count; i++)
        {
            var vertex = first + i;
            Staging[i] = new Vertex(
                mesh.Positions[vertex],
                normals ? mesh.Normals[vertex] : Vector3.UnitY,
                colors ? mesh.Colors[vertex] : Color32.White,
                uvs ? mesh.Uvs[vertex] : default);
        }
    }

    /// <summary>A vertex as uploaded. The surface shaders read each field from the attribute of its name, which a test holds them to.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal readonly struct Vertex(Vector3 position, Vector3 normal, Color32 color, Vector2 uv)
    {
        public static readonly nint PositionAt = Marshal.OffsetOf<Vertex>(nameof(Position));
        public static readonly nint NormalAt = Marshal.OffsetOf<Vertex>(nameof(Normal));
        public static readonly nint ColorAt = Marshal.OffsetOf<Vertex>(nameof(Color));
        public static readonly nint UvAt = Marshal.OffsetOf<Vertex>(nameof(Uv));

        public readonly Vector3 Position = position;
        public readonly Vector3 Normal = normal;
        public readonly Color32 Color = color;
        public readonly Vector2 Uv = uv;
    }
}
