/*
 * Stands in for the analytics vendors and the free-space provider with one object, keeping events,
 * ads and revenue in lists for tests to read. Metrics start-up and remote configuration are
 * forwarded to a LocalGameMetrics, and callback parsing to LocalAttribution. Both SDK interfaces
 * declare IsInitialized with different answers, so it is implemented explicitly and has to be read
 * through the interface. SentEvent keeps entries in sending order, which its Body relies on.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>An event as a vendor received it.</summary>
public sealed record SentEvent(string Name, IReadOnlyList<KeyValuePair<string, string>> Values)
{
    /// <summary>The event's own entries as "key=value", without the version that starts it and the common parameters.</summary>
    public string Body =>
        string.Join(' ', Values.Skip(1).TakeWhile(entry => entry.Key != "device_id").Select(e => $"{e.Key}={e.Value}"));

    /// <summary>
    /// The "device_id" key marks where the common parameters begin; Body stops at the same key.
    /// </summary>
    public bool HasCommonParameters => Values.Any(entry => entry.Key == "device_id");

    /// <summary>
    /// Throws if the key is missing or appears twice, so a duplicated parameter fails the test.
    /// </summary>
    public string this[string key] => Values.Single(entry => entry.Key == key).Value;
}

/// <summary>The three analytics vendors, which keep what they are given and otherwise behave like the stand-ins.</summary>
public sealed class RecordingVendors : ICloudAnalyticsSdk, IGameMetricsSdk, IAttributionSdk, IDeviceFreeSpaceProvider
{
    private readonly LocalGameMetrics _metrics = new();

    public List<SentEvent> CloudEvents { get; } = [];

    public List<SentEvent> MetricsEvents { get; } = [];

    public List<(MetricsAdType Type, string Provider, string Unit, string Location, double Revenue)> MetricsAds { get; } = [];

    public List<AdRevenueRecord> Revenues { get; } = [];

    /// <summary>
    /// Set by Initialize; being non-null is also what makes the attribution SDK count as
    /// initialized.
    /// </summary>
    public IConversionListener? ConversionListener { get; private set; }

    /// <summary>
    /// 5 shifted left by 30 is 5,368,709,120 bytes, or 5 GiB.
    /// </summary>
    public long FreeBytes { get; set; } = 5L << 30;

    public bool MetricsNeverStart { get; set; }

    public bool DebugLogging { get; set; }

    public string? InstallId => null;

    bool IGameMetricsSdk.IsInitialized => _metrics.IsInitialized && !MetricsNeverStart;

    bool IAttributionSdk.IsInitialized => ConversionListener is not null;

    public long GetFreeSpaceBytes() => FreeBytes;

    /// <summary>
    /// Values are turned to text in their given order. For a version, a=1, then device_id, Body
    /// gives "a=1".
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<CloudParameter> parameters) =>
        CloudEvents.Add(new SentEvent(name, [.. parameters.Select(p => KeyValuePair.Create(p.Name, Extensions.ToText(p.Value)))]));

    public void Start(Node host) => _metrics.Start(host);

    public void RequestRemoteConfig(Action loaded) => _metrics.RequestRemoteConfig(loaded);

    public string? GetRemoteConfig(string key, string defaultText) => _metrics.GetRemoteConfig(key, defaultText);

    /// <summary>
    /// The entries are copied, so later changes to the caller's dictionary do not alter the record.
    /// </summary>
    public void SendCustomEvent(string name, IReadOnlyDictionary<string, string> values) =>
        MetricsEvents.Add(new(name, [.. values]));

    public void TrackAdEvent(MetricsAdType type, string provider, string adUnitName, string location, double revenue) =>
        MetricsAds.Add((type, provider, adUnitName, location, revenue));

    public void Initialize(string developerKey, string appId, IConversionListener listener) => ConversionListener = listener;

    public IReadOnlyDictionary<string, object?>? ParseCallback(string text) => new LocalAttribution().ParseCallback(text);

    public void LogAdRevenue(AdRevenueRecord revenue, IReadOnlyDictionary<string, string> parameters) => Revenues.Add(revenue);

    public void ObservePurchases(PurchaseConnectorOptions options, IPurchaseRevenueListener listener) { }

    public void Start() { }

    public void Log(string callbackName, string text) { }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) { }
}
