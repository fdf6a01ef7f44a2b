namespace Core.Services;

public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

/// <summary>Publishes whether the device is on a network.</summary>
public interface IInternetStatusService : IService
{
    /// <summary>Reads not reachable until the first sample.</summary>
    ReadOnlyReactiveProperty<NetworkReachability> InternetReachability { get; }

    /// <summary>Samples every so many unscaled seconds, so that a frozen race still sees the network come back.</summary>
    void StartTracking(float interval);

    void StopTracking();
}
