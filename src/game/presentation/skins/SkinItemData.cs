namespace CharacterSkin.SkinSetup;

public sealed record MeshData(string Name, Mesh Mesh);

/// <summary>One colourway of an item: a material for each sub-mesh.</summary>
public sealed class MaterialData(string name, Func<Material[]> create)
{
    private readonly Lazy<Material[]> _skinMaterials = new(create);

    public string Name => name;

    /// <summary>Made when first worn: a race shows only a few of the catalogue's textures.</summary>
    public Material[] Materials => _skinMaterials.Value;
}

/// <summary>An item as cut for one body type.</summary>
public sealed record SkinItemRendererData(MeshData SkinMesh, IReadOnlyList<MaterialData> SkinMaterials)
{
    public SkinType SkinsToHide { get; init; }

    public MeshData GetMeshData() => SkinMesh;

    public MaterialData GetMaterialData(int index) => SkinMaterials[index];

    public int GetMaterialDataCount() => SkinMaterials.Count;
}

/// <summary>One item of the rider catalogue.</summary>
public sealed record SkinItemData(SkinItemRendererData MaleData, SkinItemRendererData FemaleData)
{
    public SkinItemRendererData GetData(BodyType bodyType) => bodyType == BodyType.Male ? MaleData : FemaleData;
}
