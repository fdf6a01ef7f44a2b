namespace RaceSession.Progression;

/// <summary>A mechanic as something to unlock. Unlocking it queues its tutorial race, if it has one.</summary>
public sealed class GameMechanicFeatureProgress(GameFeatureProgressID id, IDataService dataService) : IFeatureProgress
{
    private readonly PlayerLevelProgressModel _progress = dataService.Models.Resolve<PlayerLevelProgressModel>();

    public GameFeatureProgressID FeatureProgressID => id;

    public void UnlockFeature() => _progress.UnlockFeature(id);
}
