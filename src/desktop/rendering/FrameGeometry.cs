using System.Runtime.InteropServices;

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
    private readonly Dictionary<RunKey, Run> _runs = [];
    private readonly List<(RunKey Run, float Distance)> _opaqueRuns = new(1024);
    private readonly List<(float Nearest, int Order)> _runOrder = [];
    private readonly List<int> _runPlaces = [];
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
        _runs.Clear();
        _opaqueRuns.Clear();
        Blended.Clear();
        Deformed.Clear();
        Quads.Clear();
        Instances.Clear();
        Instances.Add(new GpuInstance(Matrix4x4.Identity, Vector4.One));
        Instances.Add(default);
        (DrawCalls, Triangles, _trianglesFlushed) = (0, 0, 0);
    }

    /// <summary>
    /// Opaque surfaces go in runs that share a shader and a texture, the run with the nearest surface first and each run nearest
    /// first: a software renderer pays for every change of shader on every tile it fills, and the near runs still hide most of
    /// what lies behind them. Blended surfaces go farthest first.
    /// </summary>
    public void AddVisible(in DrawItem item, float distance)
    {
        var kind = item.Material.Shader;
        if (kind.IsBlended)
        {
            Blended.Add(item, (item.Material.RenderQueue - (kind.HugsGround ? Tier : 0.0)) * Tier - distance);
            return;
        }

        var key = new RunKey(kind, item.Material.Texture, item.Material.DoubleSided, item.Mesh is null);
        ref var run = ref CollectionsMarshal.GetValueRefOrAddDefault(_runs, key, out var known);
        run = known ? run with { Nearest = MathF.Min(run.Nearest, distance) } : new Run(_runs.Count - 1, distance);
        _opaqueRuns.Add((key, distance));
        Opaque.Add(item);
    }

    public void Upload()
    {
        RankOpaque();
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

    private void RankOpaque()
    {
        _runOrder.Clear();
        foreach (var run in _runs.Values)
            _runOrder.Add((run.Nearest, run.Order));

        _runOrder.Sort();
        CollectionsMarshal.SetCount(_runPlaces, _runOrder.Count);
        for (var place = 0; place < _runOrder.Count; place++)
            _runPlaces[_runOrder[place].Order] = place;

        for (var i = 0; i < _opaqueRuns.Count; i++)
        {
            var (key, distance) = _opaqueRuns[i];
            Opaque.Rank(i, _runPlaces[_runs[key].Order] * Tier + distance);
        }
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

    private readonly record struct RunKey(ShaderKind Shader, Texture? Texture, bool DoubleSided, bool IsQuads);

    private readonly record struct Run(int Order, float Nearest);
}
