namespace Veldrun.Desktop;

/// <summary>An instanced renderer's copies, made ready for the GPU and grouped into chunks that are culled together first.</summary>
internal sealed class InstanceField : GpuResource
{
    private const float ChunkSide = 48f;

    /// <summary>Multiples of the golden ratio spread evenly over 0..1 however many are taken.</summary>
    private const double GoldenRatio = 0.6180339887498949;

    public Chunk[] Chunks { get; private set; } = [];

    public void Build(InstancedRenderer renderer) =>
        Chunks =
        [
            .. renderer.Instances
                .Select((instance, index) => Prepare(instance, renderer.Mesh.Bounds, renderer.ThinByQuality ? index : 0))
                .GroupBy(copy => (MathF.Floor(copy.Centre.X / ChunkSide), MathF.Floor(copy.Centre.Z / ChunkSide)))
                .Select(copies => new Chunk(Enclose(copies), [.. copies.OrderBy(copy => copy.Rank)])),
        ];

    public override void Dispose() => Chunks = [];

    private static Copy Prepare(MeshInstance instance, Bounds mesh, int index)
    {
        var placed = mesh.Transformed(instance.Matrix);
        var gpu = new GpuInstance(instance.Matrix, instance.Tint.ToVector());
        return new Copy(gpu, placed.Center, placed.Extents.Length(), (float)(index * GoldenRatio % 1.0));
    }

    private static Bounds Enclose(IEnumerable<Copy> copies) =>
        copies.Select(copy => new Bounds(copy.Centre, new Vector3(copy.Radius * 2f))).Aggregate((all, next) => all.Union(next));

    /// <summary>One copy and the sphere around it. It is drawn while the scenery's density is above its rank.</summary>
    public readonly record struct Copy(GpuInstance Instance, Vector3 Centre, float Radius, float Rank);

    /// <summary>Neighbouring copies, lowest rank first.</summary>
    public sealed record Chunk(Bounds Bounds, Copy[] Copies);
}
