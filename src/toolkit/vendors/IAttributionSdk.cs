namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>The service that works out which advertisement or link brought the player here.</summary>
public interface IAttributionSdk
{
    bool IsInitialized { get; }

    bool DebugLogging { get; set; }

    /// <summary>The SDK's own identifier of this install, if it has one.</summary>
    string? InstallId { get; }

    void Initialize(string developerKey, string appId, IConversionListener listener);

    /// <summary>Builds the purchase connector and lets it watch the store's transactions.</summary>
    void ObservePurchases(PurchaseConnectorOptions options, IPurchaseRevenueListener listener);

    void Start();

    void Log(string callbackName, string text);

    /// <summary>The entries of a callback's text; null when it holds none.</summary>
    IReadOnlyDictionary<string, object?>? ParseCallback(string text);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void LogAdRevenue(AdRevenueRecord revenue, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>The numbers by which the attribution service knows mediation platforms.</summary>
public enum MediationNetwork
{
    GoogleAdMob = 1,
    Mediation = 3,
}

/// <summary>What one advertisement earned, and through whom.</summary>
public sealed record AdRevenueRecord(
    string MonetizationNetwork, MediationNetwork MediationNetwork, string CurrencyCode, double Revenue);

/// <summary>Which purchases the attribution service logs by itself.</summary>
public sealed record PurchaseConnectorOptions(
    string Store, bool LogSubscriptions, bool LogInAppPurchases, bool ReportValidation, int StoreKitVersion);
