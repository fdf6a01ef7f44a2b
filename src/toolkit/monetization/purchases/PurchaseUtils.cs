namespace Tamo.TamoToolKit.Runtime;

/// <summary>The built-in product catalogues, and the product list that a store registers from them.</summary>
public static class PurchaseUtils
{
    public const string IAP_CATALOG_PATH = "ToolkitDataFiles/ProductDataCatalog";
    public const string SUBSCRIPTION_CATALOG_PATH = SubscriptionCatalog.ResourcePath;

    public static ProductDataCatalog? Catalog => LoadOrReport<ProductDataCatalog>(IAP_CATALOG_PATH, "[PurchaseInit] Failed to load IAP catalog from Resources at path: ");

    public static SubscriptionCatalog? SubscriptionCatalog => LoadOrReport<SubscriptionCatalog>(
        SUBSCRIPTION_CATALOG_PATH, "[PurchaseInit] Failed to load Subscription catalog from Resources at path: ");

    public static List<ProductData> GetFullCatalog() => MergeSubsciptionsIntoCatalog(Catalog, SubscriptionCatalog);

    /// <summary>
    /// The catalogue's products, then each subscription SKU and its fallbacks. A SKU listed already keeps its first entry,
    /// and a subscription whose SKU is taken brings none of its fallbacks. A missing catalogue adds nothing.
    /// </summary>
    public static List<ProductData> MergeSubsciptionsIntoCatalog(ProductDataCatalog? catalog, SubscriptionCatalog? subscriptionCatalog)
    {
        // Copies carry only what a store registers: no price text, title, description or payouts.
        var products = catalog?.Products
            .Select(product => new ProductData(product.ProductId, product.Type) { SubscriptionParent = product.SubscriptionParent })
            .ToList() ?? [];

        foreach (var subscription in subscriptionCatalog?.Subscriptions ?? [])
        {
            if (IsListed(products, subscription.Sku))
            {
                TamoGamesLoger.DebugLog($"[PurchaseInit] Subscription with sku {subscription.Sku} already exists in catalog");
                continue;
            }

            products.Add(new ProductData(subscription.Sku, ProductType.Subscription) { SubscriptionParent = subscription.ParentSku });
            foreach (var fallback in subscription.FallbackSkus ?? [])
            {
                if (IsListed(products, fallback.Sku))
                {
                    TamoGamesLoger.DebugLog($"[PurchaseInit] Fallback sku {fallback.Sku} already exists in catalog");
                    continue;
                }

                var parent = string.IsNullOrEmpty(fallback.ParentSku) ? subscription.ParentSku : fallback.ParentSku;
                products.Add(new ProductData(fallback.Sku, ProductType.Subscription) { SubscriptionParent = parent });
            }
        }

        return products;
    }

    private static bool IsListed(List<ProductData> products, string sku) => products.Exists(product => product.ProductId == sku);

    private static T? LoadOrReport<T>(string path, string failure)
        where T : class
    {
        var asset = Assets.Load<T>(path);
        if (asset is null)
            Log.Error(failure + path);
        return asset;
    }
}
