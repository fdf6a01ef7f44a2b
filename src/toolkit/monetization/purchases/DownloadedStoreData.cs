namespace Tamo.TamoToolKit.Runtime;

/// <summary>What the store data download of this launch knows about a SKU. Every store back-end answers periods from it.</summary>
public static class DownloadedStoreData
{
    private static readonly IReadOnlyDictionary<string, StoreProductDataDto> Nothing = new Dictionary<string, StoreProductDataDto>();

    /// <summary>Empty when there is no download manager, or it has no data yet.</summary>
    public static IReadOnlyDictionary<string, StoreProductDataDto> Products =>
        TamoToolKit.Instance.Context?.DataDownloadManager?.StoreData?.Products ?? Nothing;

    /// <summary>Null for an empty SKU and for one that the data lacks.</summary>
    public static StoreProductDataDto? Find(string? sku) =>
        string.IsNullOrEmpty(sku) ? null : Products.GetValueOrDefault(sku);

    public static BillingPeriodType BillingPeriod(string? sku) => Find(sku)?.BillingPeriod ?? BillingPeriodType.None;

    public static BillingPeriodType TrialPeriod(string? sku) => Find(sku)?.TrialPeriod ?? BillingPeriodType.None;
}
