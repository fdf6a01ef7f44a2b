namespace Tamo.TamoToolKit.Runtime;

/// <summary>How often each offer has been shown, kept across app starts as one compact JSON object.</summary>
public sealed class OfferScreenShowCounts(string key)
{
    private readonly CountTablePref _stored = new(key);

    public int Get(string offerId) => _stored.Read().GetValueOrDefault(offerId);

    public void Increment(string offerId)
    {
        _stored.Increment(offerId);
        Prefs.Save();
    }
}
