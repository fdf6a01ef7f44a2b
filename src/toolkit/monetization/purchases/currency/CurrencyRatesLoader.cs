/*
 * Fetches a JSON document of exchange rates and returns its table, or null when there is none to
 * give. LoadCurrencyRatesFromRemoteConfigAsync chooses the address and delegates to
 * LoadCurrencyRatesAsync, which sends the request, checks the outcome and parses the text.
 * PurchaseStatistic stores whatever comes back, so a null also replaces rates loaded earlier.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Downloads the exchange rates in one attempt. Every failure yields no table, and nothing reaches the player.</summary>
public sealed class CurrencyRatesLoader
{
    /// <summary>
    /// Read once, at construction; a later change to the settings does not reach an existing
    /// loader.
    /// </summary>
    private readonly string _bundleUrl = SDKSettings.Instance.StoreSettings.CurrencyRatesUrl;

    /// <summary>From the remote address, which falls back to the settings' one.</summary>
    public Task<Dictionary<string, float>?> LoadCurrencyRatesFromRemoteConfigAsync()
    {
        // With no context or no remote config manager yet, the settings' address is used directly.
        var url = TamoToolKit.Instance.Context?.remoteConfigManager is { } remoteConfig
            ? remoteConfig.TryGetValue(nameof(RemoteConfigValues.currencyRatesUrl), _bundleUrl)
            : _bundleUrl;
        if (!string.IsNullOrEmpty(url))
            return LoadCurrencyRatesAsync(url);

        Note("[CurrencyRatesLoader] LoadCurrencyRatesFromRemoteConfigAsync: currencyRatesUrl is empty in remote config");
        return Task.FromResult<Dictionary<string, float>?>(null);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<Dictionary<string, float>?> LoadCurrencyRatesAsync(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Note("[CurrencyRatesLoader] LoadCurrencyRatesAsync: URL is empty");
            return null;
        }

        try
        {
            // The request is disposed on every way out of the block, so its text must be parsed
            // before returning.
            using var request = Web.Get(url);
            await request.Completion;
            if (request.Result != WebResult.Success)
            {
                Note("[CurrencyRatesLoader] LoadCurrencyRatesAsync: Failed to load currency rates. Error: " + request.Error);
                return null;
            }

            // Null covers both a document that is JSON null and one without rates. An empty rates
            // object passes and yields a table of 0 entries.
            if (JsonConvert.DeserializeObject<CurrencyRatesData>(request.Text)?.Rates is not { } rates)
            {
                Note("[CurrencyRatesLoader] LoadCurrencyRatesAsync: Failed to parse currency rates JSON");
                return null;
            }

            Note($"[CurrencyRatesLoader] LoadCurrencyRatesAsync: Successfully loaded {rates.Count} currency rates");
            return rates;
        }
        catch (Exception exception)
        {
            Note("[CurrencyRatesLoader] LoadCurrencyRatesAsync: Exception occurred: " + exception.Message);
            return null;
        }
    }

    private static void Note(string message) => TamoGamesLoger.DebugLog(message);
}
