/*
 * Turns an impression event back into typed values for the ad-revenue trackers. A tracker calls
 * TryReadAdImpression first and may use the payload only when that returns true. Format and
 * Revenue are then worked out from the raw texts on each read, by the two static helpers.
 */
using System.Globalization;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>What the ad-revenue trackers need of an "ad_impression" event.</summary>
public readonly record struct AdImpressionSdkPayload(
    string AdTypeRaw, string MediationAdFormat, string RevenueRaw, string Currency,
    string AdUnitId, string Placement, string NetworkName)
{
    public bool IsBanner => AdTypeRaw == nameof(AdTypes.Banner);

    public string Format => AdImpressionSdkEventHelpers.ResolveAdFormatForSdk(AdTypeRaw, MediationAdFormat);

    /// <summary>
    /// The invariant culture is tried first, then the current one, so "0,0125" gives 0.0125 only
    /// where the comma is the decimal separator. Unreadable text gives 0, the same as a true zero.
    /// </summary>
    public double Revenue => AdImpressionSdkEventHelpers.ParseAdImpressionRevenue(RevenueRaw);
}

/// <summary>Reads an impression back out of its event's texts.</summary>
public static class AdImpressionSdkEventHelpers
{
    public static bool TryReadAdImpression(DesignEvent? designEvent, out AdImpressionSdkPayload payload)
    {
        // On false the payload stays at default with null texts, and reading Format from it would
        // throw.
        payload = default;
        if (designEvent?.EventName != AdEventNames.AdImpression)
            return false;

        payload = new AdImpressionSdkPayload(
            Read(DesignEventKeys.AdType),
            Read(DesignEventKeys.AdSdkFormat),
            Read(DesignEventKeys.AdRevenue),
            Read(DesignEventKeys.AdCurrency) is { Length: > 0 } currency ? currency : "USD",
            Read(DesignEventKeys.AdUnitId),
            Read(DesignEventKeys.AdPlacementId),
            Read(DesignEventKeys.AdNetwork));
        return true;

        string Read(string key) => designEvent.Values.GetValueOrDefault(key, "");
    }

    /// <summary>
    /// The mediation's format wins and keeps its case; without it "Rewarded" gives "rewarded", and
    /// two empty texts give "unknown".
    /// </summary>
    public static string ResolveAdFormatForSdk(string adTypeRaw, string sdkFormat) =>
        sdkFormat.Length > 0 ? sdkFormat : adTypeRaw.Length > 0 ? adTypeRaw.ToLowerInvariant() : "unknown";

    // Group separators are not allowed: with them, "0,0125" would read as 125 in the invariant culture.
    public static double ParseAdImpressionRevenue(string raw) =>
        double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue)
        || double.TryParse(raw, NumberStyles.Float, CultureInfo.CurrentCulture, out revenue)
            ? revenue
            : 0;
}
