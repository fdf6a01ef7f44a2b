/*
 * Answers attribution calls with no service behind them. The listeners passed in are neither kept
 * nor called, so no conversion data or purchase validation ever arrives from here. Callback
 * parsing does work, on whatever JSON text it is given.
 */
using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>Knows nothing of where the player came from, and discards every event.</summary>
public sealed class LocalAttribution : IAttributionSdk
{
    public bool IsInitialized { get; private set; }

    public bool DebugLogging { get; set; }

    public string? InstallId => null;

    public void Initialize(string developerKey, string appId, IConversionListener listener)
    {
    }

    public void ObservePurchases(PurchaseConnectorOptions options, IPurchaseRevenueListener listener)
    {
    }

    /// <summary>
    /// The flag turns true a frame later, so reading it right after this call still gives false.
    /// </summary>
    public void Start() => NextFrame.Run(() => IsInitialized = true);

    public void Log(string callbackName, string text)
    {
    }

    public IReadOnlyDictionary<string, object?>? ParseCallback(string text)
    {
        try
        {
            // Empty text and a JSON null give null without throwing; malformed text or an array
            // such as [1] throws, and ends as null below.
            return JsonConvert.DeserializeObject<Dictionary<string, object?>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
    }

    public void LogAdRevenue(AdRevenueRecord revenue, IReadOnlyDictionary<string, string> parameters)
    {
    }
}
