namespace Core.Services.Data;

/// <summary>
/// The game's tables that stored values point into. A table that this build leaves empty cannot judge a value, so a
/// value pointing into it is taken as it is.
/// </summary>
public sealed class SaveTables(CoreConfig config)
{
    public PlayerXPSettings Experience => config.PlayerXPSettings;

    /// <summary>The number of colourways of each item a rider can wear, by slot; empty when the build has no catalogue.</summary>
    public IReadOnlyDictionary<SkinType, int[]> Wardrobe => config.SkinsContainer.Shape;

    /// <summary>A defined biome with levels to race.</summary>
    public bool IsRaceable(LevelBiom biom) =>
        Enum.IsDefined(biom) && (config.SceneLoaderSettings.LevelBioms.Count == 0 || LevelCount(biom) > 0);

    /// <summary>The number of levels of a biome, or null when the build has no levels at all.</summary>
    public int? LevelCount(LevelBiom biom) =>
        config.SceneLoaderSettings.LevelBioms.Count == 0 ? null : config.SceneLoaderSettings.ResolveLevels(biom).Count;

    /// <summary>A vehicle of the build; everything is known when the build has no vehicles.</summary>
    public bool IsVehicle(string vehicleId) =>
        config.VehiclesStats.VehicleSetups.Count == 0 || config.VehiclesStats.GetVehicleSetup(vehicleId) is not null;

    /// <summary>The vehicle of the build that the id names in any case, as the build spells it; null for none.</summary>
    public string? VehicleNamed(string vehicleId) => IsVehicle(vehicleId)
        ? vehicleId
        : config.VehiclesStats.VehicleSetups.Keys.FirstOrDefault(
            known => string.Equals(known, vehicleId, StringComparison.OrdinalIgnoreCase));

    /// <summary>The vehicle's ranks, 0 to one less than this, or null when it is unknown.</summary>
    public int? RankCount(string vehicleId) => config.VehiclesStats.GetVehicleSetup(vehicleId)?.GetRanksCount();
}
