using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The toolkit's build-time settings: one section for each area, and the enciphered table of vendor keys.</summary>
public sealed class SDKSettings
{
    public const string ResourcePath = "ToolkitDataFiles/SdkKeySettings";

    private static readonly SettingsAsset<SDKSettings> Asset = new(ResourcePath);

    /// <summary>Setting null unloads the asset; the next read loads it again.</summary>
    [AllowNull]
    public static SDKSettings Instance
    {
        get => Asset.Value;
        set => Asset.Assign(value);
    }

    /// <summary>The key table: <see cref="Keys"/> as JSON, enciphered, in Base64.</summary>
    public string TextKeys { get; init; } = "";

    public AdsSettings AdsSettings { get; init; } = new();

    public UserConcentSettings UserConcentSettings { get; init; } = new();

    public SubscriptionSettings SubscriptionSettings { get; init; } = new();

    public OfferSettings OfferSettings { get; init; } = new();

    public IAPSettings StoreSettings { get; init; } = new();

    public RateUsSettings RateUsSettings { get; init; } = new();

    public RemoteConfigSettings RemoteConfigSettings { get; init; } = new();

    public LoadingScreenSettings LoadingScreenSettings { get; init; } = new();

    public MockViewSettings MockViewSettings { get; init; } = new();

    public NoInternetConnectionSettings NoInternetConnectionSettings { get; init; } = new();

    /// <summary>Lets the attribution SDK log purchase revenue by itself.</summary>
    public bool AutoLogPurchases { get; init; }

    public bool IsAmazon { get; init; } = true;

    /// <summary>The vendor key of that name, or empty. Deciphered on every call, so that no key lingers in the clear.</summary>
    public string GetKey(string keyName)
    {
        if (Decrypt().TryGetValue(keyName, out var key))
            return key;

        TamoGamesLoger.DebugError($"No such key name as = {keyName}");
        return "";
    }

    public Dictionary<string, string> Decrypt()
    {
        var table = JsonConvert.DeserializeObject<Keys>(Encryption.AESDecryption(TextKeys))
            ?? throw new InvalidDataException("The SDK key table is empty.");
        return table.Pairs.ToDictionary(pair => pair.KeyName, pair => pair.Key);
    }

    public sealed record Keys([property: JsonProperty("keys")] KeyNamePair[] Pairs);

    public sealed record KeyNamePair(
        [property: JsonProperty("_keyName")] string KeyName, [property: JsonProperty("_key")] string Key = "");
}
