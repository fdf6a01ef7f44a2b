/*
 * Holds status and product-kind strings; AmazonIapUtils matches and returns the product kinds
 * exactly as spelt here, case included.
 */
namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The Amazon store's words for statuses and product kinds.</summary>
public static class AmazonIapConstants
{
    public const string STATUS_SUCCESS = "SUCCESSFUL";
    public const string STATUS_FAILED = "FAILED";
    public const string PRODUCT_TYPE_CONSUMABLE = "CONSUMABLE";
    /// <summary>
    /// The value is "ENTITLED", so searching for the constant's name will not find it.
    /// </summary>
    public const string PRODUCT_TYPE_NONCONSUMABLE = "ENTITLED";
    public const string PRODUCT_TYPE_SUBSCRIPTION = "SUBSCRIPTION";
    public const string STATUS_FULFILLED = "FULFILLED";
    public const string STATUS_UNAVAILABLE = "UNAVAILABLE";
    public const string FORCE_FULFILLMENT_STATUS = "FORCE_FULFILLMENT";
}
