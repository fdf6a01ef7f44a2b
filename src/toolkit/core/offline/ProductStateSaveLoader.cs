namespace Tamo.TamoToolKit.Runtime.Core.Purchasing;

/// <summary>Which products are owned, one preference per product id, so that the offline store can answer across launches.</summary>
public static class ProductStateSaveLoader
{
    private const int Owned = 1;

    /// <summary>Keeps consumables and subscriptions; a non-consumable stores nothing.</summary>
    public static void SaveProductState(ProductData? productData, bool hasReceipt)
    {
        if (productData is null)
        {
            TamoGamesLoger.DebugError("[ProductStateSaveLoader] SaveProductState: productData is null");
            return;
        }

        if (productData.Type is ProductType.Consumable or ProductType.Subscription)
            Prefs.SetInt(productData.ProductId, hasReceipt ? Owned : 0);
    }

    public static bool LoadProductState(string productId) => Prefs.Has(productId) && Prefs.GetInt(productId) == Owned;
}
