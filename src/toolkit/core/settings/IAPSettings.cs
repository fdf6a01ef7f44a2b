namespace Tamo.TamoToolKit.Runtime;

/// <summary>The store section of the settings.</summary>
public sealed class IAPSettings
{
    public bool FakeStore { get; init; }

    /// <summary>This edition never uses the fake store, whatever <see cref="FakeStore"/> says.</summary>
    public bool UseFakeStore => false;

    public bool IsPurchasedProductsInDummyStore { get; init; }

    public string CurrencyRatesUrl { get; init; } = DeploymentSettings.Instance.CurrencyRatesUrl;

    /// <summary>Empty means that there is no store data to download.</summary>
    public string StoreDataDownloadUrl { get; init; } = DeploymentSettings.Instance.ContentBaseUrl;

    public string StoreDataFileName { get; init; } = "storeData.json";
}
