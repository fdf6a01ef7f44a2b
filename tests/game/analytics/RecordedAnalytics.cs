using Tamo.TamoToolKit.Runtime.Vendors;

namespace Veldrun.Game.Tests;

/// <summary>Takes the place of the cloud analytics. Make it after the host and before the toolkit starts.</summary>
internal sealed class RecordedAnalytics : ICloudAnalyticsSdk
{
    private readonly List<(string Name, IReadOnlyList<CloudParameter> Parameters)> _events = [];

    public RecordedAnalytics() => VendorSdks.CloudAnalytics = this;

    public IEnumerable<string> Names => _events.Select(entry => entry.Name);

    /// <summary>For each event of that name, the values under the keys, joined by spaces.</summary>
    public string[] Values(string name, params string[] keys) =>
    [
        .. _events.Where(entry => entry.Name == name).Select(entry => string.Join(' ', keys.Select(key =>
            FormattableString.Invariant($"{entry.Parameters.Single(parameter => parameter.Name == key).Value}")))),
    ];

    public void Clear() => _events.Clear();

    public void LogEvent(string name, IReadOnlyList<CloudParameter> parameters) => _events.Add((name, parameters));
}
