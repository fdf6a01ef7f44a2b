namespace Veldrun.Desktop;

/// <summary>Everything that one frame draws: its queues, and the vertices and instances that exist for this frame only.</summary>
internal sealed unsafe class FrameGeometry : IDisposable
{
    /// <summary>The instance that leaves vertices where they are, for those already in world space.</summary>
    public const int WorldSpace = 0;

    /// <summary>The instance that shrinks a mesh to nothing.</summary>
    public const int Collapsed = 1;

    private const int IndicesPerQuad = 6;
    private const int TrianglesPerFlush = 28_000;

    /// <summary>A step of rank that no distance or render queue reaches.</summary>
    private const double Tier = 1e5;

    private readonly StreamBuffer<QuadVertex> _quadVertices = new();
    private readonly StreamBuffer<int> _quadIndices = new(GlEnum.ElementArrayBuffer);
    private readonly uint _quadArray = VertexLayout.CreateArray();
    private int _trianglesFlushed;

    public FrameGeometry()
    {
        Gl.BindBuffer(GlEnum.ArrayBuffer, _quadVertices.Name);
        PointQuadVertices();
    }

    public DrawQueue NearCasters { get; } = new();

    public DrawQueue FarCasters { get; } = new();

    public DrawQueue Opaque { get; } = new();

    public DrawQueue Blended { get; } = new();

    public StreamBuffer<GpuInstance> Instances { get; } = new();

    public StreamBuffer<Vector3> Deformed { get; } = new();

    public QuadBatch Quads { get; } = new();

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public static SubMesh QuadIndices(int first, int count) => new(first * IndicesPerQuad, count * IndicesPerQuad);

    /// <summary>Points the bound vertex array at quad vertices in the bound array buffer.</summary>
    public static void PointQuadVertices()
    {
        VertexLayout.PointFloats(VertexLayout.Position, 3, 0, sizeof(QuadVertex));
        VertexLayout.PointFloats(VertexLayout.Uv, 2, sizeof(Vector3), sizeof(QuadVertex));
        VertexLayout.PointColor(sizeof(Vector3) + sizeof(Vector2), sizeof(QuadVertex));

        // Quads have no normals, which leaves that attribute free to carry the edge of a glyph.
        VertexLayout.PointFloats(VertexLayout.Normal, 1, sizeof(QuadVertex) - sizeof(float), sizeof(QuadVertex));
    }

    public void Clear()
    {
        NearCasters.Clear();
        FarCasters.Clear();
        Opaque.Clear();
        Blended.Clear();
        Deformed.Clear();
        Quads.Clear();
        Instances.Clear();
        Instances.Add(new GpuInstance(Matrix4x4.Identity, Vector4.One));
        Instances.Add(default);
        (DrawCalls, Triangles, _trianglesFlushed) = (0, 0, 0);
    }

    /// <summary>Opaque surfaces go nearest first, so that what they hide is never shaded; blended ones go farthest first.</summary>
    public void AddVisible(in DrawItem item, float distance)
    {
        var kind = item.Material.Shader;
        if (!kind.IsBlended)
            Opaque.Add(item, distance);
        else
            Blended.Add(item, (item.Material.RenderQueue - (kind.HugsGround ? Tier : 0.0)) * Tier - distance);
    }

    public void Upload()
    {
        Opaque.Sort();
        Blended.Sort();
        Instances.Upload();
        Deformed.Upload();
        _quadVertices.Upload(Quads.Vertices);
        if (_quadIndices.Count < Quads.Count * IndicesPerQuad)
            GrowQuadIndices(Quads.Count * 2);
    }

    public void Draw(in DrawItem item)
    {
        if (item.Mesh is null)
            Gl.BindVertexArray(_quadArray);
        else if (item.Deformed is { } first)
            item.Mesh.BindDeformed(Deformed.Name, first);
        else
            item.Mesh.Bind();

        VertexLayout.PointInstances(Instances.Name, item.FirstInstance);
        var (start, count) = item.Indices;
        Gl.DrawElementsInstanced(GlEnum.Triangles, count, GlEnum.UnsignedInt, start * sizeof(int), item.InstanceCount);
        DrawCalls++;
        Triangles += count / 3 * item.InstanceCount;

        // A software renderer sets triangles up on this thread, and fills none until told to; this lets the two overlap.
        if (GraphicsDriver.IsSoftware && Triangles - _trianglesFlushed > TrianglesPerFlush)
        {
            Gl.Flush();
            _trianglesFlushed = Triangles;
        }
    }

    public void Dispose()
    {
        Instances.Dispose();
        Deformed.Dispose();
        _quadVertices.Dispose();
        _quadIndices.Dispose();
        Gl.Delete(Gl.DeleteVertexArrays, _quadArray);
    }

    private void GrowQuadIndices(int quads)
    {
        for (var corner = _quadIndices.Count / IndicesPerQuad * 4; corner < quads * 4; corner += 4)
        {
            ReadOnlySpan<int> indices = [corner, corner + 1, corner + 2, corner, corner + 2, corner + 3];
            indices.CopyTo(_quadIndices.Append(IndicesPerQuad));
        }

        Gl.BindVertexArray(_quadArray);
        _quadIndices.Upload();
    }
}
