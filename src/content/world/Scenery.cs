namespace Veldrun.Content.World;

/// <summary>All that is seen of a level, gathered as plain data on any thread and turned into nodes on the main one.</summary>
public sealed class Scenery
{
    private readonly Dictionary<Model, List<MeshInstance>> _copies = [];
    private readonly List<Action<Node>> _parts = [];
    private readonly HashSet<Mesh> _grounds = [];

    internal void Place(Model model, Vector3 position, float yaw, float scale = 1f, Color? tint = null) =>
        Place(model, new MeshInstance(position, Quaternion.AngleAxis(yaw, Vector3.Up), new Vector3(scale), tint ?? Color.White));

    /// <summary>Stretches a model that runs from its origin along z between two points, keeping its uprights plumb.</summary>
    internal void Span(Model model, float modelLength, Vector3 from, Vector3 to, Color? tint = null)
    {
        var along = (to - from) / modelLength;
        var right = Vector3.Cross(Vector3.Up, along).Normalized;
        var matrix = Matrix4x4.Create(new(right, 0f), Vector4.UnitY, new(along, 0f), new(from, 1f));
        Place(model, new MeshInstance(matrix, tint ?? Color.White));
    }

    internal void Place(Model model, MeshInstance copy)
    {
        if (!_copies.TryGetValue(model, out var copies))
            _copies[model] = copies = [];
        copies.Add(copy);
        if (model.Companion is { } companion)
            Place(companion, copy);
    }

    /// <summary>Adds a mesh that is already in the level's space. Made for this level alone, it is only drawn, unless it is also ground.</summary>
    internal void Add(string name, Mesh mesh, Material material, bool castsShadows = false, float maxDistance = float.PositiveInfinity)
    {
        mesh.IsDrawnOnly = !_grounds.Contains(mesh);
        Add(root => root.AddChild(name).Add(
            new MeshRenderer { Mesh = mesh, Material = material, CastShadows = castsShadows, MaxDistance = maxDistance }));
    }

    /// <summary>Makes a mesh solid for wheels, thrown riders and loose props.</summary>
    internal void AddGround(Mesh mesh)
    {
        _grounds.Add(mesh);
        mesh.IsDrawnOnly = false;
        Add(root =>
        {
            var node = root.AddChild("Ground");
            node.Layer = Layer.Ground;
            node.Add(new MeshCollider { Positions = mesh.Positions, Indices = mesh.Indices });
        });
    }

    internal void Add(Action<Node> spawn) => _parts.Add(spawn);

    public void Spawn(Node root)
    {
        foreach (var spawn in _parts)
            spawn(root);

        var toWorld = root.Transform.LocalToWorld;
        var copiesNode = root.AddChild("Copies");
        foreach (var (model, copies) in _copies)
        {
            copiesNode.Add(new InstancedRenderer
            {
                Mesh = model.Mesh,
                FarMesh = model.FarMesh,
                FarDistance = model.FarDistance,
                Material = model.Material,
                Instances = copies.ConvertAll(copy => copy with { Matrix = copy.Matrix * toWorld }),
                MaxDistance = model.MaxDistance,
                CastShadows = model.CastsShadows,
                ThinByQuality = model.IsScatter,
            });
        }
    }
}
