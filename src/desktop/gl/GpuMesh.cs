namespace Veldrun.Desktop;

/// <summary>A mesh's arrays on the GPU, one after another in one buffer.</summary>
internal sealed unsafe class GpuMesh : GpuResource
{
    private readonly uint _array = VertexLayout.CreateArray();
    private readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint _indices = Gl.Create(Gl.GenBuffers);
    private int _vertexCount;
    private bool _showsOwnShape;

    public void Upload(Mesh mesh)
    {
        _vertexCount = mesh.Positions.Length;
        var normals = _vertexCount * sizeof(Vector3);
        var colors = normals * 2;
        var uvs = colors + _vertexCount * sizeof(Color32);

        Gl.BindVertexArray(_array);
        Gl.BindBuffer(GlEnum.ArrayBuffer, _vertices);
        Gl.BufferData(GlEnum.ArrayBuffer, uvs + _vertexCount * sizeof(Vector2), null, GlEnum.StaticDraw);
        Write(0, mesh.Positions, default);
        Write(normals, mesh.Normals, Vector3.UnitY);
        Write(colors, mesh.Colors, Color32.White);
        Write(uvs, mesh.Uvs, default);
        VertexLayout.PointColor(colors);
        VertexLayout.PointFloats(VertexLayout.Uv, 2, uvs);
        _showsOwnShape = false;

        Gl.BindBuffer(GlEnum.ElementArrayBuffer, _indices);
        fixed (int* indices = mesh.Indices)
            Gl.BufferData(GlEnum.ElementArrayBuffer, mesh.Indices.Length * sizeof(int), indices, GlEnum.StaticDraw);
    }

    public void Bind()
    {
        Gl.BindVertexArray(_array);
        if (!_showsOwnShape)
            PointShape(_vertices, 0);

        _showsOwnShape = true;
    }

    /// <summary>Binds the mesh with its positions, and after them its normals, taken from another buffer.</summary>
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
        VertexLayout.PointFloats(VertexLayout.Normal, 3, (firstVector + _vertexCount) * sizeof(Vector3));
    }

    private void Write<T>(int offset, T[] values, T fallback)
        where T : unmanaged
    {
        if (values.Length < _vertexCount)
            values = [.. Enumerable.Repeat(fallback, _vertexCount)];

        fixed (T* data = values)
            Gl.BufferSubData(GlEnum.ArrayBuffer, offset, _vertexCount * sizeof(T), data);
    }
}
