using Tamo.TamoToolKit.Runtime.Core.Purchasing;

namespace Tamo.TamoToolKit.Runtime.NoInternet;

/// <summary>
/// The store until the real one is up, and for good when it never comes up: it sells nothing and never calls back,
/// but it still knows what earlier launches recorded as owned.
/// </summary>
public sealed class NoInternetPurchaseProvider : StorelessPurchaseProvider
{
    protected override string UnpricedCurrencyCode => CurrencyConverterUtils.Usd;

    /// <summary>Null for an empty SKU, and whenever this launch's store data does not know it.</summary>
    public static StoreProductDataDto? GetStoreProductData(string? sku) => DownloadedStoreData.Find(sku);

    public void Initialize(PurchaseInit storeInitializer) => NoInternetLog.Note("Initialize Purchase Provider");

    public override void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure) =>
        NoInternetLog.Note($"Buy Product with id = {productId}");

    public override bool IsPurchased(string productId)
    {
        NoInternetLog.Note($"Check if product with id = {productId} is purchased");
        return ProductStateSaveLoader.LoadProductState(productId);
    }

    public override bool IsSubscriptionActive(string productId)
    {
        NoInternetLog.Note($"Check if subscription with id = {productId} is active");
        return ProductStateSaveLoader.LoadProductState(productId);
    }

    public override bool IsProductExists(string productId) => NoInternetLog.Refuse($"Check if product with id = {productId} exists");

    public override void RestorePurchases(Action<bool, string?>? callback) => NoInternetLog.Note("Restore Purchase");

    public override bool IsProductAvailable(string productId) =>
        NoInternetLog.Refuse($"Check if product with id = {productId} is available");

    public override ProductData? GetProductData(string productId)
    {
        NoInternetLog.Note($"Get product data with id = {productId}");
        return null;
    }
}
