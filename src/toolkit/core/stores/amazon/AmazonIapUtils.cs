/*
 * Maps product kinds both ways between the store's strings and ProductType, and splits a localized
 * price into a currency code and an amount. Both price methods treat the first character as the
 * currency sign: GetCurrencyCode looks up that one alone, and PriceToDecimal skips it and parses
 * the rest by the current culture. Unknown kinds and signs are logged and replaced by a default,
 * while a price that cannot be parsed throws.
 */
using System.Globalization;

namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>Translations between the Amazon store's vocabulary and the toolkit's.</summary>
public static class AmazonIapUtils
{
    private const string FallbackCurrency = CurrencyConverterUtils.Usd;

    // A capital letter stands for a currency whatever follows it; this is the store's own convention.
    private static readonly Dictionary<char, string> Letters = new()
    {
        ['A'] = "AUD", ['B'] = "BGN", ['C'] = "CAD", ['D'] = "AMD", ['E'] = "EUR", ['F'] = "KGS", ['G'] = "GEL",
        ['H'] = "HUF", ['I'] = "CLP", ['J'] = "JPY", ['K'] = "DKK", ['L'] = "RON", ['M'] = "MDL", ['N'] = "NOK",
        ['O'] = "PAB", ['P'] = "PEN", ['Q'] = "GTQ", ['R'] = "ZAR", ['S'] = "CHF", ['T'] = "UZS", ['U'] = "UYU",
        ['V'] = "VEF", ['W'] = "TJS", ['X'] = "MXN", ['Y'] = "CNY", ['Z'] = "PLN",
    };

    /// <summary>
    /// Several signs share a code, such as U+0024 and U+00A2 for USD, so the table cannot be
    /// inverted. Entries are indexer assignments: a repeated key would silently replace the earlier
    /// one.
    /// </summary>
    private static readonly Dictionary<char, string> Signs = new()
    {
        ['\u0024'] = "USD", ['\u00A2'] = "USD", ['\u00A3'] = "GBP", ['\u00A5'] = "JPY",
        ['\u20A1'] = "CRC", ['\u20A2'] = "BRL", ['\u20A3'] = "CHF", ['\u20A4'] = "GBP", ['\u20A5'] = "USD",
        ['\u20A6'] = "NGN", ['\u20A7'] = "ESP", ['\u20A8'] = "PKR", ['\u20A9'] = "KRW", ['\u20AA'] = "ILS",
        ['\u20AB'] = "VND", ['\u20AC'] = "EUR", ['\u20AD'] = "LAK", ['\u20AE'] = "MNT", ['\u20AF'] = "GRD",
        ['\u20B0'] = "DKK", ['\u20B1'] = "PHP", ['\u20B2'] = "PYG", ['\u20B3'] = "ARS", ['\u20B4'] = "UAH",
        ['\u20B5'] = "GHS", ['\u20B6'] = "BRL", ['\u20B7'] = "SEK", ['\u20B8'] = "KZT", ['\u20B9'] = "INR",
        ['\u20BA'] = "TRY", ['\u20BB'] = "NOK", ['\u20BC'] = "AZN", ['\u20BD'] = "RUB", ['\u20BE'] = "GEL",
        ['\u20BF'] = "BTC",
    };

    /// <summary>
    /// The match is case-sensitive. Null or an unknown word is logged and comes back as Consumable,
    /// so callers cannot tell it from a real consumable.
    /// </summary>
    public static ProductType ToTamoProductType(string? productType)
    {
        switch (productType)
        {
            case AmazonIapConstants.PRODUCT_TYPE_CONSUMABLE:
                return ProductType.Consumable;
            case AmazonIapConstants.PRODUCT_TYPE_NONCONSUMABLE:
                return ProductType.NonConsumable;
            case AmazonIapConstants.PRODUCT_TYPE_SUBSCRIPTION:
                return ProductType.Subscription;
            default:
                TamoGamesLoger.DebugError($"AmazonIapUtils.ToTamoProductType: {productType} is not supported");
                return ProductType.Consumable;
        }
    }

    /// <summary>
    /// The default branch is reached only by a value outside the three named kinds.
    /// </summary>
    public static string ToAmazonProductType(ProductType productType)
    {
        switch (productType)
        {
            case ProductType.Subscription:
                return AmazonIapConstants.PRODUCT_TYPE_SUBSCRIPTION;
            case ProductType.NonConsumable:
                return AmazonIapConstants.PRODUCT_TYPE_NONCONSUMABLE;
            case ProductType.Consumable:
                return AmazonIapConstants.PRODUCT_TYPE_CONSUMABLE;
            default:
                TamoGamesLoger.DebugError($"AmazonIapUtils.ToAmazonProductType: {productType} is not supported");
                return AmazonIapConstants.PRODUCT_TYPE_CONSUMABLE;
        }
    }

    /// <summary>The currency that the first character of a price stands for; "USD" when it stands for none.</summary>
    public static string GetCurrencyCode(string? localizedPrice)
    {
        // Without this check the index below would throw. A missing price gives USD without
        // logging an error.
        if (string.IsNullOrEmpty(localizedPrice))
            return FallbackCurrency;

        var symbol = localizedPrice[0];
        TamoGamesLoger.DebugLog($"[AmazonIapUtils] Converting currency symbol '{symbol}' from price '{localizedPrice}'");
        // The tables share no key, so their order does not affect the result. "€4.99" gives EUR
        // from Signs and "C$5" gives CAD from Letters; "4.99" starts with a digit, found in
        // neither, and falls through to USD.
        if (Signs.TryGetValue(symbol, out var code) || Letters.TryGetValue(symbol, out code))
            return code;

        TamoGamesLoger.DebugError($"[AmazonIapUtils] Unknown currency symbol '{symbol}' from price '{localizedPrice}', using USD as fallback");
        return FallbackCurrency;
    }

    /// <summary>The price after its one-character sign. Throws when the rest is not a number.</summary>
    public static decimal PriceToDecimal(string localizedPrice) =>
        decimal.Parse(localizedPrice[1..], NumberStyles.Number, CultureInfo.CurrentCulture);
}
