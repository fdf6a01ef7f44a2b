/*
 * Checks how PurchaseUtils.MergeSubsciptionsIntoCatalog joins a product catalogue and a
 * subscription catalogue into one list. The first test passes products alone and pins which fields
 * survive the copy, the second passes both and pins order, parents and repeated SKUs. The merge
 * works on the objects handed to it, so no toolkit is started here.
 */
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

        var copy = Assert.Single(PurchaseUtils.MergeSubsciptionsIntoCatalog(catalog, null));

        Assert.Equal(("gems", ProductType.Consumable, "bundle"), (copy.ProductId, copy.Type, copy.SubscriptionParent));
        // The price, title, description and payout given above are lost in the copy, which reads
        // "10 USD" and not "1,99 €".
        Assert.Equal(("10 USD", "", "", null), (copy.LocalizedPriceString, copy.Title, copy.Description, copy.Payouts));
        Assert.Empty(PurchaseUtils.MergeSubsciptionsIntoCatalog(null, null));
    }

    [Fact]
    public void Subscriptions_and_their_fallbacks_follow_the_products_and_a_listed_sku_keeps_its_first_entry()
    {
        var catalog = new ProductDataCatalog { Products = [new ProductData("club.week", ProductType.NonConsumable) { SubscriptionParent = "own" }] };
        var subscriptions = new SubscriptionCatalog
        {
            Subscriptions =
            [
                new SubscriptionData { Id = "taken", Sku = "club.week", ParentSku = "club", FallbackSkus = [new("never.added")] },
                new SubscriptionData
                {
                    Id = "subscription_main", Sku = "pro.month", ParentSku = "pro",
                    FallbackSkus = [new("pro.old"), new("pro.year", "pro.yearly"), new("club.week", "other")],
                },
            ],
        };

        var products = PurchaseUtils.MergeSubsciptionsIntoCatalog(catalog, subscriptions);

        // The "taken" entry repeats a listed SKU, so it adds nothing, not even its fallback
        // never.added. The last fallback is dropped for the same reason. pro.old names no parent
        // and gets pro from its subscription, while pro.year keeps its own.
        Assert.Equal(
            ["club.week NonConsumable own", "pro.month Subscription pro", "pro.old Subscription pro", "pro.year Subscription pro.yearly"],
            products.Select(product => $"{product.ProductId} {product.Type} {product.SubscriptionParent}"));
    }
}
