namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>
/// A started toolkit with the offer engine built over it as start-up builds it, on a store of the test's choosing:
/// the dummy store, or a <see cref="PendingStore"/>.
/// </summary>
public sealed class OfferRig : IDisposable
{
    public const string Screen = "offer_screen";

    private readonly TestToolkit _toolkit = TestToolkit.Started();

    public OfferRig(PendingStore? store = null, IReadOnlyList<IOfferReward>? customRewards = null)
    {
        OffersTypesRegistry.CustomRewards = customRewards ?? [];
        Store = store;
        IStoreHandler handler = store is null ? new DummyStoreHandler(new DummyStoreListener()) : store;
        Purchases = new PurchaseManager(handler.GetPurchaseProvider()!, handler);
        Purchases.Initilize(handler, null);

        Context = new OffersContext(_toolkit.Kit.GameStatistic, Purchases, Ads);
        Context.OfferViewFactory = new OfferViewFactory(Context, Storage);
        var validators = new OfferActivityValidatorSelector(Context);
        Rewards = new RewardProcessorImplementation();
        Results = new OfferResultHandler(
            Rewards, Storage, Context, new RewardRollbackFilter(), new ActiveOffersProvider(Storage, Context, validators));
        Manager = new OffersManager(
            Context, new ConditionEvaluatorImplementation(), new OfferPresenterSelector(Context), Storage, validators, Rewards);
    }

    public HeadlessHost Host => _toolkit.Host;

    public AdManager Ads => _toolkit.Kit.adManager;

    public PendingStore? Store { get; }

    public PurchaseManager Purchases { get; }

    public OffersStorage Storage { get; } = new();

    public OffersContext Context { get; }

    public RewardProcessorImplementation Rewards { get; }

    public OfferResultHandler Results { get; }

    public OffersManager Manager { get; }

    public OfferStatusTable Table => OfferStatusTable.Current;

    /// <summary>Parses the document, as start-up does, attaches the test screen to every view entry, and initializes.</summary>
    public bool Load(string json)
    {
        var parsed = OffersParser.TryParseOffersFromJson(json, out var container);
        foreach (var view in container.ViewDataBundles)
            view.SetRemotePrefab(TestOfferView.Template);
        Manager.Initialize(container);
        return parsed;
    }

    /// <summary>Runs the placement for as long as it takes, or until the time is up.</summary>
    public Task<IReadOnlyDictionary<string, OfferStatus>> Show(string placement)
    {
        var run = Manager.ShowOffersAsync(placement);
        Host.Run(0.1f);
        return run;
    }

    public void Dispose()
    {
        Results.Dispose();
        _toolkit.Dispose();
    }
}

/// <summary>An offer screen with the two buttons and the price of a real one, and nothing else.</summary>
public sealed class TestOfferView : PricedOfferView
{
    public static readonly Sprite SoftIcon = new BoxSprite(new BoxLayer(Color.White, 0f));

    public static Template<TestOfferView> Template { get; } = new(() =>
    {
        var root = new Node("OfferScreen", new RectTransform()).Add(new Canvas()).Node;
        return root.Add(new TestOfferView
        {
            AcceptButton = AddButton(root, "Accept", left: 0f),
            DeclineButton = AddButton(root, "Decline", left: 0.5f),
            PriceText = root.AddRect("Price").Add(new Label { Text = "€4.99" }),
            PriceIcon = root.AddRect("Icon").Add(new Image()),
            CurrencyViewDatas = [new(OfferCurrencyType.Soft, "coins", SoftIcon)],
        });
    });

    public List<string> Calls { get; } = [];

    public override void InitView() => Calls.Add("init");

    public override void SetRewards(OfferRewardsViewData? rewards) => Calls.Add("rewards");

    /// <summary>Half the screen wide, so that the two buttons do not cover each other.</summary>
    private static Button AddButton(Node root, string name, float left)
    {
        var node = root.AddRect(name);
        (node.RectTransform.AnchorMin, node.RectTransform.AnchorMax) = (new(left, 0f), new(left + 0.5f, 1f));
        return node.Add(new Image { HitTarget = true }).Node.Add(new Button());
    }
}
