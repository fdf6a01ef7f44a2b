namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>
/// A started toolkit with the offer engine built over it as start-up builds it, on a store of the test's choosing:
/// the dummy store, a <see cref="PendingStore"/>, or the fake store.
/// </summary>
public sealed class OfferRig : IDisposable
{
    public const string Screen = "offer_screen";

    private readonly TestToolkit _toolkit;

    public OfferRig(PendingStore? store = null, IReadOnlyList<IOfferReward>? customRewards = null)
        : this(TestToolkit.Started(), () => store as IStoreHandler ?? new DummyStoreHandler(new DummyStoreListener()), customRewards) => Store = store;

    /// <param name="store">Made once the toolkit is up, since a new host starts every table afresh.</param>
    private OfferRig(TestToolkit toolkit, Func<IStoreHandler> store, IReadOnlyList<IOfferReward>? customRewards)
    {
        _toolkit = toolkit;
        OffersTypesRegistry.CustomRewards = customRewards ?? [];
        var handler = store();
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

        // The facade reaches this engine, as it reaches the one that start-up builds.
        toolkit.Kit.Context!.OffersManager = Manager;
    }

    public HeadlessHost Host => _toolkit.Host;

    /// <summary>What has reached cloud analytics.</summary>
    public List<SentEvent> Events => _toolkit.Events;

    public AdManager Ads => _toolkit.Kit.adManager;

    public PendingStore? Store { get; }

    public PurchaseManager Purchases { get; }

    public OffersStorage Storage { get; } = new();

    public OffersContext Context { get; }

    public RewardProcessorImplementation Rewards { get; }

    public OfferResultHandler Results { get; }

    public OffersManager Manager { get; }

    public OfferStatusTable Table => OfferStatusTable.Current;

    /// <summary>On the fake store, which sells the catalogue through its panel and announces every step of a purchase.</summary>
    public static OfferRig OnFakeStore(params ProductData[] catalog) => new(StoreFixtures.Toolkit(), () =>
    {
        var listener = new MockPurchaseListener();
        listener.Initialize([.. catalog]);
        return new MockStoreHandler(listener);
    }, customRewards: null);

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
