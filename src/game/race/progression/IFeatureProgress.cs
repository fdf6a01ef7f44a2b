namespace RaceSession.Progression;

/// <summary>A thing that becomes available at some player level.</summary>
public interface IFeatureProgress
{
    GameFeatureProgressID FeatureProgressID { get; }

    void UnlockFeature();
}
