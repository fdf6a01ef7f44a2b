namespace CharacterSkin.SkinSetup;

public sealed record MeshData(string Name, Mesh Mesh);

/// <summary>One colourway of an item: a material for each sub-mesh.</summary>
public sealed record MaterialData(string Name, Material[] Materials);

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
