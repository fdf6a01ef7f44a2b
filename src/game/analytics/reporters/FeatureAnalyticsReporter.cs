/*
 * Sends one design event for each claim; a null feature name goes out as an empty string.
 */
namespace Analytics;

/// <inheritdoc cref="IFeatureAnalyticsReporter"/>
public sealed class FeatureAnalyticsReporter(IAnalyticsService analytics) : IFeatureAnalyticsReporter
{
    public void OnFeatureClaimed(string? featureName) =>
        analytics.DesignEvent(AnalyticsEventNames.FeatureClaim).With(AnalyticsEventKeys.FeatureName, featureName).Send();
}
