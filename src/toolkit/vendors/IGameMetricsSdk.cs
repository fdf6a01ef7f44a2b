namespace Tamo.TamoToolKit.Runtime.Vendors;

public enum MetricsAdType
{
    Interstitial,
    Reward,
    Banner,
}

/// <summary>The game-metrics service, which also offers remote configuration.</summary>
public interface IGameMetricsSdk
{
    bool IsInitialized { get; }

    /// <param name="host">The scene object that the SDK may live on.</param>
    void Start(Node host);

    /// <summary>Asks for the configuration; the callback runs each time that it has been loaded.</summary>
    void RequestRemoteConfig(Action loaded);

    string? GetRemoteConfig(string key, string defaultText);

    void SendCustomEvent(string name, IReadOnlyDictionary<string, string> values);

    void TrackAdEvent(MetricsAdType type, string provider, string adUnitName, string location, double revenue);
}
