namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class ProductCatalogTests
{
    [Fact]
    public void Catalogue_copies_keep_only_the_id_type_and_parent()
    {
        var catalog = new ProductDataCatalog
        {
            Products =
            [
                new ProductData("gems", ProductType.Consumable, "1,99 €", "Gems", "A pile", [new(ProductDataPayoutType.Currency, "gems", 100, "")])
                {
                    SubscriptionParent = "bundle",
                },
            ],
        };

        var copy = Assert.Single(PurchaseUtils.MergeSubsciptionsIntoCatalog(catalog));

        Assert.Equal(("gems", ProductType.Consumable, "bundle"), (copy.ProductId, copy.Type, copy.SubscriptionParent));
        Assert.Equal(("10 USD", "", "", null), (copy.LocalizedPriceString, copy.Title, copy.Description, copy.Payouts));
        Assert.Empty(PurchaseUtils.MergeSubsciptionsIntoCatalog(null));
    }
}
