using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>How often each offer has been shown, kept across app starts as one compact JSON object.</summary>
public sealed class OfferScreenShowCounts
{
    private readonly Dictionary<string, int> _counts = [];
    private readonly string _key;

    public OfferScreenShowCounts(string key)
    {
        _key = key;
        if (Prefs.Has(key))
            Load(Prefs.GetString(key, "{}"));
    }

    public int Get(string offerId) => _counts.GetValueOrDefault(offerId);

    public void Increment(string offerId)
    {
        _counts[offerId] = Get(offerId) + 1;
        Prefs.SetString(_key, JsonConvert.SerializeObject(_counts, Formatting.None));
        Prefs.Save();
    }

    /// <summary>A stored value that is not an object of counts starts the counts afresh rather than stopping start-up.</summary>
    private void Load(string stored)
    {
        try
        {
            if (JTokenExtensions.ParseVerbatim(stored) is not JObject counts)
                return;

            foreach (var (offerId, count) in counts)
            {
                if (count is { Type: JTokenType.Integer })
                    _counts[offerId] = (int)count;
            }
        }
        catch (Exception e) when (e is JsonException or OverflowException)
        {
            TamoGamesLoger.DebugError($"[OffersManager] Stored offer show counts are unreadable: {e.Message}");
        }
    }
}
