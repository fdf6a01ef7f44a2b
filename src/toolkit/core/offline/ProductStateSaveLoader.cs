namespace Tamo.TamoToolKit.Runtime.Core.Purchasing;

/// <summary>Which products are owned, one preference per product id, so that the offline store can answer across launches.</summary>
public static class ProductStateSaveLoader
{
    /// <summary>Keeps consumables and subscriptions; a non-consumable stores nothing.</summary>
    public static void SaveProductState(ProductData? productData, bool hasReceipt)
    {
        if (productData is null)
        {
            TamoGamesLoger.DebugError("[ProductStateSaveLoader] SaveProductState: productData is null");
            return;
        }

        if (productData.Type is ProductType.Consumable or ProductType.Subscription)
            Owned(productData.ProductId).Write(hasReceipt);
    }

    public static bool LoadProductState(string productId) => Owned(productId).Read();

    private static FlagPref Owned(string productId) => new(productId);
}
