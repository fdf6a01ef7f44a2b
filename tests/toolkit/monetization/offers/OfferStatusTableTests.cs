/*
 * Exercises the shared offer status table reached through OfferStatusTable.Current. The
 * constructor resets process state and subscribes a recorder, so each test starts with no recorded
 * changes, and Dispose resets again for whatever runs next. Tests drive the table, then check the
 * recorded (id, old, new) changes or what its lookups return.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class OfferStatusTableTests : IDisposable
{
    private readonly List<(string, OfferStatus, OfferStatus)> _changes = [];

    public OfferStatusTableTests()
    {
        // The reset comes first so that the recorder joins the table the test body will use.
        ProcessState.Reset();
        Table.OnStatusChanged += (id, old, now) => _changes.Add((id, old, now));
    }

    private static OfferStatusTable Table => OfferStatusTable.Current;

    [Fact]
    public void Changes_are_announced_once_and_a_locked_offer_moves_only_when_forced()
    {
        // Of the six calls, three are recorded: None is already the status of an unknown offer,
        // the second Showed repeats, and Declined is refused during AwaitingRewards until forced.
        Table.SetStatus("a", OfferStatus.None);
        Table.SetStatus("a", OfferStatus.Showed);
        Table.SetStatus("a", OfferStatus.Showed);
        Table.SetStatus("a", OfferStatus.AwaitingRewards);
        Table.SetStatus("a", OfferStatus.Declined);
        Table.SetStatus("a", OfferStatus.Declined, forceSwitch: true);

        Assert.Equal(
            [("a", OfferStatus.None, OfferStatus.Showed), ("a", OfferStatus.Showed, OfferStatus.AwaitingRewards),
             ("a", OfferStatus.AwaitingRewards, OfferStatus.Declined)],
            _changes);
    }

    [Fact]
    public void A_handler_that_changes_the_status_again_is_told_in_order_inside_the_first_change()
    {
        // The recorder subscribed earlier, in the constructor, so it hears AwaitingRewards before
        // this handler forces Success.
        Table.OnStatusChanged += (id, _, now) =>
        {
            if (now == OfferStatus.AwaitingRewards)
                Table.SetStatus(id, OfferStatus.Success, forceSwitch: true);
        };

        Table.SetStatus("a", OfferStatus.AwaitingRewards);

        Assert.Equal(OfferStatus.Success, Table.GetStatus("a"));
        Assert.Equal([OfferStatus.AwaitingRewards, OfferStatus.Success], _changes.Select(change => change.Item3));
    }

    [Fact]
    public void A_product_lands_on_the_offer_on_screen_else_on_the_first_filled_in()
    {
        OfferData Selling(string id, string sku) => new() { Id = id, Product = new ProductInfo { Sku = sku, FallbackSkus = ["old"] } };
        var (first, second) = (Selling("first", "gems"), Selling("second", "gems"));
        Table.FillWithData([first, second]);

        Assert.Same(first, Table.GetOfferBySku("gems"));
        Assert.Same(first, Table.GetOfferBySku("old"));
        Assert.Null(Table.GetOfferBySku(""));

        Table.SetStatus("second", OfferStatus.Showed);
        Assert.Same(second, Table.GetOfferBySku("gems"));

        // Refilling puts statuses back to None without announcing it, so the only recorded change
        // is Showed.
        Table.FillWithData([first, second]);
        Assert.Equal(OfferStatus.None, Table.GetStatus("second"));
        Assert.Single(_changes);
    }

    [Fact]
    public void A_remembered_purchase_is_taken_once()
    {
        Table.RememberOfferPurchaseTransactionSku("a", "gems");
        // An empty sku does not replace the remembered "gems".
        Table.RememberOfferPurchaseTransactionSku("a", "");

        Assert.True(Table.TryTakeOfferPurchaseTransactionSku("a", out var sku));
        Assert.Equal("gems", sku);
        Assert.False(Table.TryTakeOfferPurchaseTransactionSku("a", out _));
    }

    public void Dispose() => ProcessState.Reset();
}
