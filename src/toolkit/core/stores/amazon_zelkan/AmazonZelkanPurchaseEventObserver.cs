/*
 * Subscribes to the provider's start delegate and forwards each call to the bus as a payload built
 * from the product id and type. Nothing is heard until AddPurchaseStartEvent has run, which the
 * store handler does right after construction.
 */
namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>Turns the partner store's purchase start into the toolkit's "PurchaseStarted".</summary>
public sealed class AmazonZelkanPurchaseEventObserver(AmazonZelkanPurchaseListener storeListener, AmazonZelkanPurchaseProvider purchaseProvider)
{
    public const string StoreName = "amazon";

    public bool IsPurchaseStarted { get; private set; }

    public AmazonZelkanPurchaseListener StoreListener { get; } = storeListener;

    public AmazonZelkanPurchaseProvider PurchaseProvider { get; } = purchaseProvider;

    /// <summary>
    /// Each call adds one more subscription, so a second call for the same provider would announce
    /// each purchase twice.
    /// </summary>
    public void AddPurchaseStartEvent(AmazonZelkanPurchaseProvider provider) => provider.OnPurchaseStarted += OnPurchaseStartEvent;

    public void OnPurchaseStartEvent(string productId, string productType)
    {
        IsPurchaseStarted = true;
        Bus.Raise(PurchaseActions.PurchaseStarted, PurchaseStartedPayload.Build(productId, productType));
    }
}
