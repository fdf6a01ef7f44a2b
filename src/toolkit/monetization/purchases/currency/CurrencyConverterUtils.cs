namespace Tamo.TamoToolKit.Runtime;

public static class CurrencyConverterUtils
{
    public const string Usd = "USD";

    /// <summary>
    /// A price in US dollars: unchanged for "USD" (exactly), divided by the currency's rate otherwise,
    /// and 0 for an empty code, an unknown one or a rate of 0.
    /// </summary>
    public static float ConvertToUSD(string? currencyCode, float price, IReadOnlyDictionary<string, float>? rates)
    {
        if (string.IsNullOrEmpty(currencyCode))
            return Skip("[CurrencyConverterUtils] ConvertToUSD: Currency code is empty");
        if (currencyCode == Usd)
            return price;
        if (rates is null || !rates.TryGetValue(currencyCode, out var rate))
            return Skip($"[CurrencyConverterUtils] ConvertToUSD: Currency {currencyCode} not found in rates, skipping");
        if (rate == 0f)
            return Skip($"[CurrencyConverterUtils] ConvertToUSD: Rate for {currencyCode} is zero, skipping");
        return price / rate;
    }

    private static float Skip(string reason)
    {
        TamoGamesLoger.DebugLog(reason);
        return 0f;
    }
}
