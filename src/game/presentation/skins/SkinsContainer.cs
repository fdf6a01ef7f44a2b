namespace CharacterSkin.SkinSetup;

/// <summary>The catalogue of everything a rider can wear or be made of.</summary>
public sealed class SkinsContainer(IReadOnlyDictionary<SkinType, SkinItemData[]> items)
{
    public (int Item, int Material) GetRandomSkinDataIndex(BodyType bodyType, SkinType type)
    {
        var item = Rng.Shared.Range(0, items[type].Length);
        return (item, Rng.Shared.Range(0, items[type][item].GetData(bodyType).GetMaterialDataCount()));
    }

    /// <summary>An unknown item shows nothing. An unknown material, as a damaged save may name, falls back to the first.</summary>
    public SkinPart GetSkinData(BodyType bodyType, SkinType type, int item, int material)
    {
        if (items.GetValueOrDefault(type)?.ElementAtOrDefault(item)?.GetData(bodyType) is not { } data)
            return default;

        var isKnown = material >= 0 && material < data.GetMaterialDataCount();
        return new SkinPart(data.GetMeshData().Mesh, data.GetMaterialData(isKnown ? material : 0).Materials);
    }
}
