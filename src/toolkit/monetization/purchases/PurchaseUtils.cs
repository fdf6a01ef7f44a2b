namespace Tamo.TamoToolKit.Runtime;

/// <summary>The built-in product catalogues, and the product list that a store registers from them.</summary>
public static class PurchaseUtils
{
    public const string IAP_CATALOG_PATH = "ToolkitDataFiles/ProductDataCatalog";
    public const string SUBSCRIPTION_CATALOG_PATH = "ToolkitDataFiles/SubscriptionDataCatalog";

    public static ProductDataCatalog? Catalog => LoadOrReport<ProductDataCatalog>(IAP_CATALOG_PATH, "IAP");

    public static List<ProductData> GetFullCatalog() => MergeSubsciptionsIntoCatalog(Catalog);

    /// <summary>The catalogue's products as a store registers them; a missing catalogue adds nothing.</summary>
    public static List<ProductData> MergeSubsciptionsIntoCatalog(ProductDataCatalog? catalog) =>
        // Copies carry only what a store registers: no price text, title, description or payouts.
        catalog?.Products
            .Select(product => new ProductData(product.ProductId, product.Type) { SubscriptionParent = product.SubscriptionParent })
            .ToList() ?? [];

    private static bool IsListed(List<ProductData> products, string sku) => products.Exists(product => product.ProductId == sku);

    private static T? LoadOrReport<T>(string path, string kind)
        where T : class
    {
        var asset = Assets.Load<T>(path);
        if (asset is null)
            Log.Error($"[PurchaseInit] Failed to load {kind} catalog from Resources at path: {path}");
        return asset;
    }
}
