namespace RaceSession.Progression;

/// <summary>A biome as something to unlock. Unlocking it sends the career to its first level.</summary>
public sealed class BiomeFeatureProgress(GameFeatureProgressID id, LevelBiom biom, IDataService dataService) : IFeatureProgress
{
    private readonly PlayerLevelProgressModel _progress = dataService.Models.Resolve<PlayerLevelProgressModel>();

    public GameFeatureProgressID FeatureProgressID => id;

    public void UnlockFeature() => _progress.UnlockBiom(biom);

    public void RestoreFeature() => _progress.RestoreBiom(biom);
}
