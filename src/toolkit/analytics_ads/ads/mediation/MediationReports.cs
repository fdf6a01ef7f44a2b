/*
 * Builds a payload for each step in an advertisement's life and raises it on the bus under the
 * matching event name. The public methods all start from the same four keys (type, network,
 * placement, unit), filled by the two Describe overloads, and some add what their own step knows.
 * Nothing is kept between calls, so the caller decides the order and measures the display time.
 */
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Raises the bus events that <see cref="AdEventsManager"/> turns into analytics.</summary>
internal static class MediationReports
{
    /// <summary>How these events spell a value that nobody knows.</summary>
    public const string Unknown = "null";

    private const int ImpressionsPerEcpm = 1000;

    /// <summary>
    /// Placement and network change places on the way into Describe; both are strings, so the
    /// compiler would not catch a mix-up.
    /// </summary>
    public static void Request(AdTypes type, string placement, string network, string unitId) =>
        Bus.Raise(AdEventNames.AdRequest, Describe(type, network, placement, unitId));

    public static void Loaded(AdTypes type, AdInfo ad) => Bus.Raise(AdEventNames.AdLoaded, Describe(type, ad));

    public static void Click(AdTypes type, AdInfo ad) => Bus.Raise(AdEventNames.AdClick, Describe(type, ad));

    public static void LoadFailed(AdTypes type, AdError error)
    {
        // A failed load has no AdInfo to read, so network and placement go out as the text "null"
        // and the unit id is looked up by type.
        var payload = Describe(type, Unknown, Unknown, MediationInit.UnitIdOf(type));
        payload[AdErrorCode] = error.NetworkCode;
        payload[AdErrorMessage] = error.NetworkMessage;
        payload[AdAttemptNumber] = "1";
        Bus.Raise(AdEventNames.AdLoadFailed, payload);
    }

    public static void Impression(AdTypes type, AdInfo ad, int displayMilliseconds)
    {
        var payload = Describe(type, ad);
        payload[AdDisplayDuration] = displayMilliseconds;
        payload[AdRevenue] = ad.Revenue;
        payload[AdCurrency] = "USD";
        // Scales the revenue of one impression to a thousand: 0.002 gives 2.
        payload[AdECPM] = ad.Revenue * ImpressionsPerEcpm;
        payload[AdGamePlacement] = ad.Placement;
        payload[AdSdkFormat] = ad.Format;
        Bus.Raise(AdEventNames.AdImpression, payload);
    }

    public static void Closed(AdTypes type, AdInfo ad, int displayMilliseconds, bool completed)
    {
        var payload = Describe(type, ad);
        payload[AdWatchedDuration] = displayMilliseconds;
        payload[AdSkipped] = !completed;
        payload[AdCompleted] = completed;
        Bus.Raise(AdEventNames.AdClosed, payload);
    }

    private static EventPayload Describe(AdTypes type, AdInfo ad) => Describe(type, ad.NetworkName, ad.Placement, ad.UnitId);

    private static EventPayload Describe(AdTypes type, string? network, string placement, string unitId) =>
        new() { [AdType] = type.ToString(), [AdNetwork] = network, [AdPlacementId] = placement, [AdUnitId] = unitId };
}
