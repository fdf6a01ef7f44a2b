/*
 * Stores two dates as text in one fixed format and parses them afresh on each read, so the texts
 * are the only state. Purchase writes both, and Reset clears both.
 */
using System.Globalization;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>When one subscription was bought and when it runs out, as local date texts. A text that does not read counts as expired.</summary>
public sealed class SubscriptionProductData
{
    public const string ACCURATE_DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";

    public string? PurchasedDateString { get; set; }

    public string? ExpirationDateString { get; set; }

    public DateTime PurchasedDateTime => Read(PurchasedDateString) ?? DateTime.MinValue;

    public DateTime ExpirationDateTime => Read(ExpirationDateString) ?? DateTime.MinValue;

    /// <summary>
    /// Looks only for the presence of text, so an unreadable date still counts as purchased while
    /// PurchasedDateTime gives DateTime.MinValue.
    /// </summary>
    public bool Purchased => !string.IsNullOrEmpty(PurchasedDateString);

    public bool Expired => IsExpired;

    /// <summary>
    /// The end moment itself counts as expired: an expiry of 12:00:00 read at 12:00:00 gives true.
    /// </summary>
    public bool IsExpired => Read(ExpirationDateString) is not { } expiry || expiry <= Now;

    public void Purchase(DateTime expiration)
    {
        PurchasedDateString = Write(Now);
        ExpirationDateString = Write(expiration);
    }

    public void Reset() => (PurchasedDateString, ExpirationDateString) = (null, null);

    private static DateTime Now => Time.LocalNow;

    /// <summary>
    /// Drops fractions of a second, so 10:00:00.900 reads back as 10:00:00.
    /// </summary>
    private static string Write(DateTime moment) => moment.ToString(ACCURATE_DATE_FORMAT, CultureInfo.CurrentCulture);

    private static DateTime? Read(string? text) =>
        DateTime.TryParseExact(text, ACCURATE_DATE_FORMAT, CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment)
            ? moment
            : null;
}
