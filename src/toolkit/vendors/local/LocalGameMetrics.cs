/*
 * Serves configuration from a local file and sends nothing out. RequestRemoteConfig reads the file
 * a frame later, swaps in the whole dictionary and then runs the callback. Until then
 * GetRemoteConfig gives back the caller's default.
 */
namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>Discards every event, and serves <see cref="RemoteConfigFile"/> as its remote configuration.</summary>
public sealed class LocalGameMetrics : IGameMetricsSdk
{
    private Dictionary<string, string> _remoteValues = [];

    public bool IsInitialized { get; private set; }

    public void Start(Node host) => NextFrame.Run(() => IsInitialized = true);

    public void RequestRemoteConfig(Action loaded) => NextFrame.Run(() =>
    {
        _remoteValues = RemoteConfigFile.Read();
        loaded();
    });

    /// <summary>
    /// The default covers only a missing key; a key whose text is empty gives that empty text.
    /// </summary>
    public string? GetRemoteConfig(string key, string defaultText) => _remoteValues.GetValueOrDefault(key, defaultText);

    public void SendCustomEvent(string name, IReadOnlyDictionary<string, string> values)
    {
    }

    public void TrackAdEvent(MetricsAdType type, string provider, string adUnitName, string location, double revenue)
    {
    }
}
