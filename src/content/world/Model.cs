namespace Veldrun.Content.World;

/// <summary>Something that a level stands many copies of. Its origin is on the ground and it is modelled in metres.</summary>
public sealed class Model(Mesh mesh, Material material)
{
    public Mesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    public Mesh? FarMesh { get; init; }

    public float FarDistance { get; init; } = 90f;

    public float MaxDistance { get; init; } = 320f;

    public bool CastsShadows { get; init; } = true;

    /// <summary>Whether lower quality may leave some copies out, as it may with plants but not with a row of posts.</summary>
    public bool IsScatter { get; init; }

    /// <summary>A second mesh, with another material, that goes wherever this one does.</summary>
    public Model? Companion { get; init; }
}
