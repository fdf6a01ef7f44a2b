using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The exchange-rate document: units of each currency per US dollar.</summary>
public sealed class CurrencyRatesData
{
    [JsonProperty("date")]
    public string? Date { get; init; }

    [JsonProperty("base")]
    public string? Base { get; init; }

    [JsonProperty("rates")]
    public Dictionary<string, float>? Rates { get; init; }
}
