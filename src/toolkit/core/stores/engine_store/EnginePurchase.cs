namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The engine store package's products. With no package bound it owns nothing and drops every purchase.</summary>
public sealed class EnginePurchase : StorelessPurchaseProvider
{
    /// <summary>Product id and product type of a purchase that begins.</summary>
    public Action<string, string>? PurchaseStarted { get; set; }

    protected override string UnpricedCurrencyCode => CurrencyConverterUtils.Usd;

    public static StoreProductDataDto? GetCustomStoreProductData(string? sku) => DownloadedStoreData.Find(sku);

    public override void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure) =>
        TamoGamesLoger.DebugLog("[EnginePurchase] Try to buy product: " + productId);

    public override void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(false, "");
}
