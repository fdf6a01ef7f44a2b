namespace VehicleSkin;

public sealed record DirtShaderData(Texture? DirtBaseMap, Texture? DirtBumpMap, Texture? DirtMetallicGlossMap);

/// <summary>What mud looks like in each biome.</summary>
public sealed class DirtShaderSettings(IReadOnlyDictionary<LevelBiom, DirtShaderData> biomes)
{
    public DirtShaderData? GetShaderData(LevelBiom biome) => biomes.GetValueOrDefault(biome);
}
