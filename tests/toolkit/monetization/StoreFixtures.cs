namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>Plain templates of the store's screens, and a started toolkit whose settings hold them.</summary>
public static class StoreFixtures
{
    public static TestToolkit Toolkit() =>
        TestToolkit.Started(settings: () => TestToolkit.Settings(mockPurchase: new(PurchasePanel), inputBlock: new(InputBlocker)));

    /// <summary>Collects every purchase event with its payload, in the order raised.</summary>
    public static List<(string Name, EventPayload Payload)> HearPurchases()
    {
        var heard = new List<(string, EventPayload)>();
        foreach (var action in Enum.GetValues<PurchaseActions>())
        {
            EventsObserver.Instance.SubscribeToEvent(action.ToString(), payload =>
            {
                Assert.NotNull(payload);
                heard.Add((action.ToString(), payload));
            });
        }

        return heard;
    }

    /// <summary>An offer that sells the product, known to the status table.</summary>
    public static void OfferSelling(string offerId, string sku) =>
        OfferStatusTable.Current.FillWithData([new OfferData { Id = offerId, Product = new ProductInfo { Sku = sku } }]);

    public static MockPurchaseView PurchasePanel()
    {
        var root = new Node("MockPurchase", new RectTransform()).Add(new Canvas()).Node;
        return root.Add(new MockPurchaseView
        {
            BuyButton = AddButton(root, "Buy", left: 0f),
            CloseButton = AddButton(root, "Close", left: 0.5f),
            TitleText = root.AddRect("Title").Add(new Label()),
        });
    }

    private static Node InputBlocker() =>
        new Node("InputBlockLoading", new RectTransform()).Add(new Canvas()).Node.AddRect("Blocker").Add(new Image { HitTarget = true }).Node.Root;

    /// <summary>A button over half of the panel's width, so that the two do not cover each other.</summary>
    private static Button AddButton(Node panel, string name, float left)
    {
        var node = panel.AddRect(name);
        node.RectTransform.AnchorMin = new Vector2(left, 0f);
        node.RectTransform.AnchorMax = new Vector2(left + 0.5f, 0.5f);
        return node.Add(new Image { HitTarget = true }).Node.Add(new Button());
    }
}
