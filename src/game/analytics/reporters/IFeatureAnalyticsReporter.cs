namespace Analytics;

/// <summary>Reports that the player claimed a newly unlocked feature.</summary>
public interface IFeatureAnalyticsReporter
{
    void OnFeatureClaimed(string? featureName);
}
