namespace RaceSession.Progression;

/// <summary>A thing that becomes available at some player level.</summary>
public interface IFeatureProgress
{
    GameFeatureProgressID FeatureProgressID { get; }

    void UnlockFeature();

    /// <summary>Unlocks it at launch, when the player's level had earned it before and the save should hold it already.</summary>
    void RestoreFeature() => UnlockFeature();
}
