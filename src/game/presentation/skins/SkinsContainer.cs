namespace CharacterSkin.SkinSetup;

/// <summary>The catalogue of everything a rider can wear or be made of.</summary>
/// <param name="shape">The number of materials of each item, by slot, when it is known without making the items.</param>
public sealed class SkinsContainer(
    Func<IReadOnlyDictionary<SkinType, SkinItemData[]>> createItems, IReadOnlyDictionary<SkinType, int[]>? shape = null)
{
    private readonly Lazy<IReadOnlyDictionary<SkinType, SkinItemData[]>> _skinsContainer = new(createItems);

    /// <summary>Made on first use, on any thread, so that start-up does not wait for the meshes and textures.</summary>
    public IReadOnlyDictionary<SkinType, SkinItemData[]> Items => _skinsContainer.Value;

    /// <summary>The number of materials of each item, by slot: what a saved choice may point to.</summary>
    public IReadOnlyDictionary<SkinType, int[]> Shape => field ??= shape ?? Items.ToDictionary(
        slot => slot.Key, slot => slot.Value.Select(item => item.GetData(BodyType.Male).GetMaterialDataCount()).ToArray());

    public (int Item, int Material) GetRandomSkinDataIndex(BodyType bodyType, SkinType type)
    {
        var item = Rng.Shared.Range(0, Items[type].Length);
        return (item, Rng.Shared.Range(0, Items[type][item].GetData(bodyType).GetMaterialDataCount()));
    }

    /// <summary>
    /// An unknown item shows nothing. An unknown material, as a damaged save may name, falls back to the first.
    /// </summary>
    public SkinPart GetSkinData(BodyType bodyType, SkinType type, int item, int material)
    {
        if (Items.GetValueOrDefault(type)?.ElementAtOrDefault(item)?.GetData(bodyType) is not { } data)
            return default;

        var isKnown = material >= 0 && material < data.GetMaterialDataCount();
        return new SkinPart(data.GetMeshData().Mesh, data.GetMaterialData(isKnown ? material : 0).Materials);
    }
}
