/*
 * Shows one product at a time and passes a button press to the callback given for it. The panel
 * hides itself on creation, ShowPurchaseDialog turns its node on, and an answer turns it off
 * again. The product and callbacks stay until the next show replaces them.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The fake store's panel: the product's name, a buy button and a close button.</summary>
public sealed class MockPurchaseView : Component
{
    private Action<ProductData?>? onSuccess;
    private Action<ProductData?>? onFailure;
    private ProductData? currentProduct;

    public required Button BuyButton { get; init; }

    public required Button CloseButton { get; init; }

    public required Label TitleText { get; init; }

    public void ShowPurchaseDialog(ProductData product, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
        TitleText.Text = product.ProductId;
        (currentProduct, this.onSuccess, this.onFailure) = (product, onSuccess, onFailure);
        Node.Active = true;
    }

    public void OnBuyButtonClick() => Answer(onSuccess);

    public void OnCloseButtonClick() => Answer(onFailure);

    protected override void OnCreate()
    {
        BuyButton.Clicked += OnBuyButtonClick;
        CloseButton.Clicked += OnCloseButtonClick;
        Node.Active = false;
    }

    private void Answer(Action<ProductData?>? callback)
    {
        // No product is set until the first show, so a press before that only hides the panel.
        if (currentProduct is not null)
            callback?.Invoke(currentProduct);
        Node.Active = false;
    }
}
