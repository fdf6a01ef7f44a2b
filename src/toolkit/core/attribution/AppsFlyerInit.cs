/*
 * Starts the attribution SDK with the key from the settings, and turns what it reports into log
 * lines and entries in AttributionDataStore. InitializeSdkAsync hands this object to the SDK as
 * its listener, so the conversion, app-open and purchase callbacks arrive here afterwards. The two
 * success callbacks parse their text through the SDK and share one commit method, to which each
 * passes its own update kind. The failure callbacks change no stored attribution.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Configures the attribution SDK and keeps what it learns about where the player came from.</summary>
public sealed class AppsFlyerInit : Component, IConversionListener, IPurchaseRevenueListener
{
    private static readonly FlagPref InstallRecordedPrefKey = new("AF_InstallRecorded");

    private static IAttributionSdk Sdk => VendorSdks.Attribution;

    public Task InitializeSdkAsync()
    {
        var developerKey = SDKSettings.Instance.GetKey(SdkKeyNames.AttributionSdk);
        // An empty key is logged and ends in a completed task, not an exception, so the caller's
        // await succeeds although the SDK was never initialised.
        if (developerKey.Length == 0)
        {
            TamoGamesLoger.DebugError("[SDK] Can't connect to AppsFlyer. Key is empty. Check the initial data");
            return Task.CompletedTask;
        }

        Sdk.DebugLogging = false;
        Sdk.Initialize(developerKey, appId: "", this);
        // Purchase observation is set up between Initialize and Start, and only when the settings
        // ask for it.
        if (SDKSettings.Instance.AutoLogPurchases)
            ObservePurchases();
        Sdk.Start();
        Sdk.DebugLogging = false;
        return Task.CompletedTask;
    }

    public void onConversionDataSuccess(string? conversionData)
    {
        if (string.IsNullOrEmpty(conversionData))
            return;

        Sdk.Log("didReceiveConversionData", conversionData);
        var data = Sdk.ParseCallback(conversionData);
        CommitAttributionFromAppsFlyerDictionary(data, AttributionUpdateKind.InstallConversion);
        // A null parse result commits nothing and leaves the flag unset, so a later callback with
        // readable data can still record the install. Reading first means the flag is written only
        // once.
        if (data is not null && !InstallRecordedPrefKey.Read())
            InstallRecordedPrefKey.Write(true);
    }

    public void onConversionDataFail(string error) => Sdk.Log("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData)
    {
        Sdk.Log("onAppOpenAttribution", attributionData);
        CommitAttributionFromAppsFlyerDictionary(Sdk.ParseCallback(attributionData), AttributionUpdateKind.AppOpenLink);
    }

    public void onAppOpenAttributionFailure(string error) => Sdk.Log("onAppOpenAttributionFailure", error);

    public void didReceivePurchaseRevenueValidationInfo(string info) => Sdk.Log("didReceivePurchaseRevenueValidationInfo", info);

    public void didReceivePurchaseRevenueError(string error)
    {
        Sdk.Log("didReceivePurchaseRevenueError", error);
        Log.Error($"Purchase validation failed: {error}");
    }

    public Dictionary<string, object> PurchaseRevenueAdditionalParametersForProducts(
        ISet<object> products, ISet<object> transactions) =>
        RevenueParameters("1.0", "sk1_value", products, transactions);

    public Dictionary<string, object> PurchaseRevenueAdditionalParametersStoreKit2ForProducts(
        ISet<object> products, ISet<object> transactions) => RevenueParameters("2.0", "sk2_value", products, transactions);

    public static void CommitAttributionFromAppsFlyerDictionary(
        IReadOnlyDictionary<string, object?>? data, AttributionUpdateKind kind)
    {
        if (data is null)
            return;

        // "af_channel" wins only when its text is not empty: with "af_channel" empty and "channel"
        // set to "x", "x" is committed.
        var channel = GetDictionaryString(data, "af_channel") is { Length: > 0 } own ? own : GetDictionaryString(data, "channel");
        AttributionDataStore.Commit(GetDictionaryString(data, "media_source"), GetDictionaryString(data, "campaign"), channel, kind);
    }

    /// <summary>
    /// A missing key and a key stored with null read alike, since both hand null to ToText.
    /// </summary>
    public static string GetDictionaryString(IReadOnlyDictionary<string, object?> data, string key) =>
        Extensions.ToText(data.GetValueOrDefault(key));

    private void ObservePurchases() => Sdk.ObservePurchases(
        new PurchaseConnectorOptions(
            "Google", LogSubscriptions: true, LogInAppPurchases: true, ReportValidation: true, StoreKitVersion: 2),
        this);

    /// <summary>
    /// Shared by both StoreKit callbacks, which differ only in version and marker. The sets are
    /// reduced to their counts: two products and one transaction give 2 and 1.
    /// </summary>
    private static Dictionary<string, object> RevenueParameters(
        string version, string marker, ISet<object> products, ISet<object> transactions) => new()
        {
            ["storekit_version"] = version,
            ["additional_param"] = marker,
            ["product_count"] = products.Count,
            ["transaction_count"] = transactions.Count,
        };
}
