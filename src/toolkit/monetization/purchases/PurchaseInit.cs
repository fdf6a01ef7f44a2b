using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts a store. Every store waits for this launch's store data first, so that it can register the SKUs that only the data knows.</summary>
public abstract class PurchaseInit : ISDKInit
{
    public const string IAP_CATALOG_PATH = PurchaseUtils.IAP_CATALOG_PATH;
    public const string SUBSCRIPTION_CATALOG_PATH = PurchaseUtils.SUBSCRIPTION_CATALOG_PATH;

    public Action? OnPurchaseInit;

    public bool IsPurchaseInitialized { get; set; }

    public abstract void DebugInitilize();

    /// <summary>Never fails on its own account.</summary>
    public virtual Task InitializeAsync() => WaitForStoreDataDownload();

    public abstract IStoreEventListener? GetStoreListener();

    public abstract void ProcessForceFullfillment();

    /// <summary>The full catalogue; the arguments are not read.</summary>
    public static List<ProductData> MergeSubsciptionsIntoCatalog(ProductDataCatalog? catalog, SubscriptionCatalog? subscriptionCatalog) =>
        PurchaseUtils.GetFullCatalog();

    public static List<ProductData> MergeSubsciptionsIntoCatalog() => PurchaseUtils.GetFullCatalog();

    /// <summary>The products to register with a store: the full catalogue, then the SKUs that only the store data knows.</summary>
    public static List<ProductData> GetCatalog()
    {
        var products = PurchaseUtils.GetFullCatalog();
        foreach (var (sku, record) in GetProductsFromDownloadedStoreData())
        {
            if (!products.Exists(product => product.ProductId == sku))
                products.Add(new ProductData(sku, record.ItemType));
        }

        return products;
    }

    public static IReadOnlyDictionary<string, StoreProductDataDto> GetProductsFromDownloadedStoreData() => DownloadedStoreData.Products;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected static async Task WaitForStoreDataDownload()
    {
        if (TamoToolKit.Instance.Context?.DataDownloadManager is not { } download)
        {
            TamoGamesLoger.DebugLog(
                "[TamoToolKit init] StoreSkuDownloadManager not yet created, Store SDK will initialize without waiting for skus");
            return;
        }

        // The download always ends ready, so this needs no limit of its own.
        while (!download.IsReady)
            await Wait.NextFrame();
    }
}
