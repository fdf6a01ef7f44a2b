namespace CharacterSkin.SkinSetup;

public sealed record MeshData(string Name, Mesh Mesh);

/// <summary>One colourway of an item: a material for each sub-mesh.</summary>
public sealed class MaterialData(string name, Func<Material[]> create, MaterialCache? cache = null)
{
    private readonly Lock _printing = new();
    private readonly MaterialCache _cache = cache ?? MaterialCache.Outfits;
    private readonly WeakReference<Material[]?> _printed = new(null);

    public string Name => name;

    /// <summary>Made when first worn, and again once the cache and every renderer have let it go: a race shows only a few of the catalogue's textures.</summary>
    public Material[] Materials
    {
        get
        {
            Material[]? materials;
            lock (_printing)
            {
                if (!_printed.TryGetTarget(out materials) || materials is null)
                    _printed.SetTarget(materials = create());
            }

            _cache.Keep(this, materials);
            return materials;
        }
    }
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
