/*
 * Walks Renderer.All and turns what is worth drawing into draw items for the frame. Gather stores
 * the view, cascades and quality in fields that the later steps read, then sends single meshes,
 * instanced copies and quads down separate paths. Copies are culled by chunk, then one by one, and
 * sorted into batches by detail and use. Meshes and batches both end in Queue, which splits them
 * into sub-meshes for the picture or for a cascade's casters. Quads are built straight into the
 * frame and go only to the picture.
 */
using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>Works out which renderers the camera and the sun can see, at what detail, and queues their draw calls.</summary>
internal sealed class SceneGatherer(FrameGeometry frame, GpuAssets assets)
{
    /// <summary>Things of less than this radius, in pixels, are not worth their triangles.</summary>
    private const float SmallestVisible = 0.9f;

    /// <summary>Things of less than this radius, in metres, would be a texel or two in the far cascade.</summary>
    private const float SmallestFarCaster = 0.3f;

    /// <summary>Copies shrink away over this last share of their reach.</summary>
    private const float ShrinkingShare = 0.2f;

    /// <summary>
    /// These four are shared by all instanced renderers, so GatherCopies must empty each before the
    /// next renderer; leftovers would be drawn with the wrong mesh and materials.
    /// </summary>
    private readonly Batch _close = new();
    private readonly Batch _distant = new();
    private readonly Batch _nearCasters = new();
    private readonly Batch _farCasters = new();
    private ViewFrustum _view;
    private ShadowCascades _shadows;
    private QualityProfile _quality = QualityProfile.Current;

    public void Gather(in ViewFrustum view, in ShadowCascades shadows, QualityProfile quality)
    {
        (_view, _shadows, _quality) = (view, shadows, quality);
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            var renderer = Renderer.All[i];
            // The paths below read Materials[0], and Queue clamps to the last material, so an
            // empty array must stop here.
            if (renderer.MinQuality > Quality.Level || renderer.Materials.Length == 0)
                continue;

            if (renderer is MeshRenderer { Mesh: { IndexCount: > 0 } mesh } single)
                GatherMesh(single, mesh);
            else if (renderer is InstancedRenderer instanced)
                GatherCopies(instanced);
            else if (renderer is QuadRenderer quads)
                GatherQuads(quads);
        }
    }

    private void GatherMesh(MeshRenderer renderer, Mesh mesh)
    {
        var bounds = renderer.WorldBounds;
        var (distance, radius) = (_view.DistanceTo(bounds), bounds.Extents.Length());
        // The size test is radius / distance * PixelsPerRadian, multiplied out so that a distance
        // of zero divides nothing. At 1000 pixels per radian, a radius of 0.05 m is dropped beyond
        // about 55 m.
        if (distance > renderer.MaxDistance || radius * _view.PixelsPerRadian < SmallestVisible * distance)
            return;

        // Being out of view does not end the work, because the shadow may still fall where the
        // camera looks.
        var visible = _view.Sees(bounds);
        var (near, far) = renderer.CastShadows ? _shadows.Touched(bounds.Center, radius) : default;
        // A longer reach makes things count as nearer: at 60 m, a reach of 1.5 asks for the mesh
        // meant for 40 m.
        var shown = mesh.At(distance / _quality.DetailReach);
        // While the full mesh is shown, this steps down to the next simpler one, if there is one.
        var rough = shown == mesh ? mesh.Far ?? mesh : shown;
        var placed = new Placed(renderer);
        if (visible)
            Queue(placed.Of(this, shown), shown, null, Vector3.Distance(bounds.Center, _view.Eye.Position));

        if (near)
        {
            // With a reach of 0.85 and a shadow detail of 0.55, a caster at 30 m takes the mesh
            // for about 64 m, where the picture takes the one for about 35 m.
            var caster = visible && _quality.SceneryShadows ? mesh.At(distance / (_quality.DetailReach * _quality.ShadowDetail)) : rough;
            Queue(placed.Of(this, caster), caster, frame.NearCasters);
        }

        if (far && radius > SmallestFarCaster)
            Queue(placed.Of(this, rough), rough, frame.FarCasters);
    }

    private DrawItem Place(MeshRenderer renderer, Mesh mesh)
    {
        var item = new DrawItem(renderer, renderer.Materials[0]) { InstanceCount = 1 };
        if (renderer is SkinnedMeshRenderer { IsSkinned: true } skinned)
        {
            // The start is read before Append moves the count. The block holds the positions first
            // and as many normals from the offset that GpuMesh gives.
            var (first, count) = (frame.Deformed.Count, mesh.Positions.Length);
            var normals = GpuMesh.DeformedNormalsAfter(count);
            var vertices = frame.Deformed.Append(normals + count);
            skinned.Deform(mesh, vertices[..count], vertices[normals..]);
            return item with { FirstInstance = FrameGeometry.WorldSpace, Deformed = first };
        }

        var matrix = renderer.Transform.LocalToWorld;
        frame.Instances.Add(new GpuInstance(matrix, Vector4.One));
        // A negative determinant means that the transform turns triangles inside out, so the
        // passes must swap which winding faces front.
        return item with { FirstInstance = frame.Instances.Count - 1, Mirrored = matrix.GetDeterminant() < 0f };
    }

    /// <summary>A renderer's mesh placed for this frame, kept so that the picture and the shadows share one placing of it.</summary>
    private struct Placed(MeshRenderer renderer)
    {
        private Mesh? _mesh;
        private DrawItem _item;

        public DrawItem Of(SceneGatherer gatherer, Mesh mesh)
        {
            // Only the last mesh is remembered, so asking for another places the renderer again.
            // For a skinned one that means deforming it again.
            if (mesh != _mesh)
                (_mesh, _item) = (mesh, gatherer.Place(renderer, mesh));

            return _item;
        }
    }

    private void GatherCopies(InstancedRenderer renderer)
    {
        var casts = renderer.CastShadows && _quality.SceneryShadows;
        foreach (var chunk in assets.Get(renderer).Chunks)
        {
            if (_view.DistanceTo(chunk.Bounds) > renderer.MaxDistance)
                continue;

            var visible = _view.Sees(chunk.Bounds);
            var shadows = casts && _shadows.Touched(chunk.Bounds.Center, chunk.Bounds.Extents.Length()) != default;
            if (visible || shadows)
                SortCopies(renderer, chunk, visible, shadows);
        }

        // Without a far mesh, SortCopies leaves the distant batch empty, and the far cascade draws
        // the ordinary mesh.
        var rough = renderer.FarMesh ?? renderer.Mesh;
        QueueBatch(_close, renderer, renderer.Mesh, null);
        QueueBatch(_distant, renderer, rough, null);
        QueueBatch(_nearCasters, renderer, renderer.Mesh, frame.NearCasters);
        QueueBatch(_farCasters, renderer, rough, frame.FarCasters);
    }

    private void SortCopies(InstancedRenderer renderer, InstanceField.Chunk chunk, bool visible, bool shadows)
    {
        var closeWithin = renderer.FarMesh is null ? float.PositiveInfinity : renderer.FarDistance * _quality.DetailReach;
        foreach (ref readonly var copy in chunk.Copies.AsSpan())
        {
            // Stopping here relies on the copies being in rising order of rank; a density of 0.4
            // keeps those ranked below 0.4.
            if (copy.Rank >= _quality.SceneryDensity)
                break;

            var distance = Vector3.Distance(copy.Centre, _view.Eye.Position);
            // With a reach of 100 m, the scale is 1 up to 80 m, 0.5 at 90 m and 0 at 100 m. Beyond
            // that it is negative, so the next test also drops copies out of reach in a chunk that
            // is partly within it.
            var scale = MathF.Min(1f, (1f - distance / renderer.MaxDistance) / ShrinkingShare);
            if (scale * copy.Radius * _view.PixelsPerRadian < SmallestVisible * distance)
                continue;

            var instance = copy.Instance.Scaled(scale);
            if (visible && _view.Sees(copy.Centre, copy.Radius))
                (distance < closeWithin ? _close : _distant).Add(instance, distance);

            var (near, far) = shadows ? _shadows.Touched(copy.Centre, copy.Radius) : default;
            if (near)
                _nearCasters.Add(instance, distance);
            if (far && copy.Radius > SmallestFarCaster)
                _farCasters.Add(instance, distance);
        }
    }

    private void QueueBatch(Batch batch, Renderer renderer, Mesh mesh, DrawQueue? casters)
    {
        if (batch.Count == 0)
            return;

        // FirstInstance must be read before Append, which moves the count past this batch's block.
        var item = new DrawItem(renderer, renderer.Materials[0]) { FirstInstance = frame.Instances.Count, InstanceCount = batch.Count };
        var nearest = batch.MoveTo(frame.Instances.Append(batch.Count));
        Queue(item, mesh, casters, nearest);
    }

    /// <summary>Queues each sub-mesh into a cascade's <paramref name="casters"/>, or without one into the picture.</summary>
    private void Queue(DrawItem item, Mesh mesh, DrawQueue? casters, float distance = 0f)
    {
        var (materials, uploaded) = (item.Owner.Materials, assets.Get(mesh));
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            // Sub-meshes beyond the last material share it: with two materials, four sub-meshes
            // take 0, 1, 1 and 1.
            var part = item with { Mesh = uploaded, Indices = mesh.GetSubMesh(i), Material = materials[Math.Min(i, materials.Length - 1)] };
            if (part.Indices.Count == 0)
                continue;

            if (casters is null)
                frame.AddVisible(part, distance);
            else if (CastsShadow(part.Material))
                casters.Add(part);
        }
    }

    /// <summary>
    /// A depth map holds no partial shadow, so a fading material casts a whole one above half alpha
    /// and none at or below it.
    /// </summary>
    private static bool CastsShadow(Material material) =>
        !material.Shader.IsBlended && (material.Shader != ShaderKind.Fade || material.GetFloat(ShaderProperty.Alpha, 1f) > 0.5f);

    private void GatherQuads(QuadRenderer renderer)
    {
        var distance = Vector3.Distance(renderer.Transform.Position, _view.Eye.Position);
        if (distance > renderer.MaxDistance)
            return;

        // Build appends to the shared list, so the difference in count is this renderer's share;
        // growing from 10 to 14 gives four quads starting at 10. The item's mesh stays null, which
        // is how the passes recognise quads.
        var first = frame.Quads.Count;
        renderer.Build(frame.Quads, _view.Eye);
        if (frame.Quads.Count == first)
            return;

        var item = new DrawItem(renderer, renderer.Materials[0])
        {
            Indices = FrameGeometry.QuadIndices(first, frame.Quads.Count - first),
            FirstInstance = FrameGeometry.WorldSpace,
            InstanceCount = 1,
        };
        frame.AddVisible(item, distance);
    }

    /// <summary>The copies of one mesh that share a draw call.</summary>
    private sealed class Batch
    {
        private readonly List<GpuInstance> _instances = new(1024);
        private readonly List<float> _distances = new(1024);

        public int Count => _instances.Count;

        public void Add(in GpuInstance instance, float distance)
        {
            _instances.Add(instance);
            _distances.Add(distance);
        }

        /// <summary>Empties the batch, nearest copy first, and returns that copy's distance.</summary>
        public float MoveTo(Span<GpuInstance> destination)
        {
            _instances.CopyTo(destination);
            // Sorts the distances and moves the copied instances along with them, so both spans
            // must be equally long. The batch must not be empty, as the first distance is read
            // next.
            CollectionsMarshal.AsSpan(_distances).Sort(destination);
            var nearest = _distances[0];
            _instances.Clear();
            _distances.Clear();
            return nearest;
        }
    }
}
