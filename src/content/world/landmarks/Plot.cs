namespace Veldrun.Content.World;

/// <summary>A landmark's building ground, in its own space: the racers look along z, and y is 0 on the ground.</summary>
internal sealed class Plot(Grounds grounds, Site site)
{
    public WorldTheme Theme => grounds.Theme;

    public Flora Flora => grounds.Flora;

    public Material Dirt => grounds.Dirt;

    public void Add(params IEnumerable<Form> forms) => Add(WorldMaterials.Matt, forms);

    public void Add(Material material, params IEnumerable<Form> forms) => grounds.Scenery.Add(
        "Landmark", Meshes.Of(forms.Select(form => form.Transform(site.ToWorld))), material, castsShadows: material.Shader == ShaderKind.Lit);

    /// <summary>Adds a part that moves, by its pose in the plot at so many seconds.</summary>
    public void Animate(Func<float, Pose> poseAt, params IEnumerable<Form> forms) => Animate(poseAt, (Meshes.Of(forms), WorldMaterials.Sheet));

    public void Animate(Func<float, Pose> poseAt, params (Mesh Mesh, Material Material)[] parts) => grounds.Scenery.Add(root =>
    {
        var anchor = root.AddChild("Landmark", site.Position);
        anchor.Transform.LocalRotation = site.Rotation;
        anchor.Transform.LocalScale = new Vector3(site.Landmark.Scale);
        var moving = anchor.AddChild("Moving part");
        moving.Add(new Mechanism { PoseAt = poseAt });
        foreach (var (mesh, material) in parts)
            moving.Add(new MeshRenderer { Mesh = mesh, Material = material });
    });

    /// <summary>Stands a copy of a model on the terrain.</summary>
    public void Stand(Model model, Vector3 at, float yaw, float scale = 1f, Color? tint = null)
    {
        var ground = grounds.Terrain.Ground(site.Point(at.X, 0f, at.Z));
        if (grounds.Terrain.BearingNear(ground.OnMap).Away > Road.BermFoot + 4f)
            grounds.Scenery.Place(model, ground, site.Rotation.EulerAngles.Y + yaw, scale, tint);
    }

    /// <summary>Keeps plants out of a part that reaches beyond the plot.</summary>
    public void Reserve(Vector3 at, float radius) => grounds.Reserve(site.Point(at.X, 0f, at.Z), radius);
}
