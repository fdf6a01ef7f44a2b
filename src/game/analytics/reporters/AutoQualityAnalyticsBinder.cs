/*
 * Passes the device profile from AutoQualitySelector to the settings reporter, subscribing only
 * when analytics is prepared.
 */
namespace Analytics;

/// <summary>Reports the first-run quality choice, which is made long before analytics can take it.</summary>
public sealed class AutoQualityAnalyticsBinder(IAnalyticsService analytics, ISettingsAnalyticsReporter reporter)
    : IInitializable, IDisposable
{
    private readonly Restartable _waiting = new();

    public void Initialize() =>
        analytics.WhenPrepared(() => AutoQualitySelector.RecommendationProduced += Report, _waiting.Restart());

    /// <summary>
    /// The event is static, so a handler left on it would keep this object and its reporter alive.
    /// </summary>
    public void Dispose()
    {
        _waiting.Cancel();
        AutoQualitySelector.RecommendationProduced -= Report;
    }

    private void Report(AutoQualitySelector.DeviceProfile device) =>
        reporter.OnAutoQualitySelected(device.QualityIndex, device.RamMb, device.VramMb, device.ShaderLevel, device.GpuName);
}
