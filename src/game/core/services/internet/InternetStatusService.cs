/*
 * Samples the host's online state on an unscaled timer and publishes it as a reactive property.
 * Preparation starts the timer only if the configuration asks for tracking.
 */
namespace Core.Services;

/// <summary>Polls the host for its network state.</summary>
public sealed class InternetStatusService : ServiceBase, IInternetStatusService, IDisposable
{
    private readonly ReactiveProperty<NetworkReachability> _internetReachability = new(NetworkReachability.NotReachable);
    private readonly CompositeDisposable _cd = [];

    public ReadOnlyReactiveProperty<NetworkReachability> InternetReachability => _internetReachability;

    /// <summary>
    /// Adds a timer without ending an earlier one, so call StopTracking first to change the
    /// interval.
    /// </summary>
    public void StartTracking(float interval) =>
        Observable.Interval(TimeSpan.FromSeconds(interval), Time.UnscaledProvider).Subscribe(_ => Sample()).AddTo(_cd);

    /// <summary>
    /// Clear leaves the collection usable, so tracking can be started again, which Dispose rules
    /// out.
    /// </summary>
    public void StopTracking() => _cd.Clear();

    public void Dispose() => _cd.Dispose();

    protected override void Prepare(Container container, CoreConfig config)
    {
        if (config.InternetStatusSettings.TrackStatus)
            StartTracking(config.InternetStatusSettings.TrackStatusInterval);
    }

    private void Sample() => _internetReachability.Value =
        App.IsOnline ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
