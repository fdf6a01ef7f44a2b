namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>Hears how the purchase connector's validations went, and adds parameters to what it logs.</summary>
public interface IPurchaseRevenueListener
{
    void didReceivePurchaseRevenueValidationInfo(string info);

    void didReceivePurchaseRevenueError(string error);

    Dictionary<string, object> PurchaseRevenueAdditionalParametersForProducts(ISet<object> products, ISet<object> transactions);

    Dictionary<string, object> PurchaseRevenueAdditionalParametersStoreKit2ForProducts(
        ISet<object> products, ISet<object> transactions);
}
