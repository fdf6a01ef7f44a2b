namespace Tamo.TamoToolKit.Runtime;

/// <summary>How often each offer has been shown, kept across app starts as one compact JSON object.</summary>
public sealed class OfferScreenShowCounts
{
    private readonly Dictionary<string, int> _counts;
    private readonly CountTablePref _stored;

    public OfferScreenShowCounts(string key)
    {
        _stored = new CountTablePref(key);
        _counts = new Dictionary<string, int>(_stored.Read());
    }

    public int Get(string offerId) => _counts.GetValueOrDefault(offerId);

    public void Increment(string offerId)
    {
        _counts[offerId] = Get(offerId) + 1;
        _stored.Write(_counts);
        Prefs.Save();
    }
}
