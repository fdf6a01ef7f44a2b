/*
 * Drives the offer engine from a JSON document to the status each offer ends with, over scripted
 * stores and rewarded videos. A test typically calls Launch, which through Start builds the rig,
 * subscribes to the offer events and loads the document. It then shows a placement or calls a
 * presenter directly, clicks, lets the store or the video report, and runs host frames so that the
 * show can go on. Start also fills the shared state that the checks read: the events in the order
 * heard, the last payload of each, and the calls recorded by the spy reward.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class OfferFlowTests : IDisposable
{
    private const string Sku = "veldrun.noads";
    private const string Startup = "app_startup";

    /// <summary>
    /// Only the second reward is marked ActivateEverySession, so it alone is reapplied by a later
    /// validation. The placement's viewName has to match an entry in viewDataBundles for the screen
    /// to be made.
    /// </summary>
    private const string NoAdsDocument = """
        {"offers":[{"id":"no_ads","type":"IAPViewBased","priority":5,
                    "product":{"sku":"veldrun.noads","productType":"NonConsumable"},
                    "placements":[{"placement":"app_startup","viewName":"no_ads_view",
                                   "conditions":[{"type":"MinLevelOfferCondition","parameters":{"MinLevel":1}}]}],
                    "rewards":[{"type":"DisableAdsOfferReward","parameters":{"DisableBanner":true,"DisableInter":true}},
                               {"type":"SpyOfferReward","parameters":{"ActivateEverySession":true}}]}],
         "viewDataBundles":[{"viewName":"no_ads_view","bundleName":"offers","prefabName":"NoAds"}]}
        """;

    private static readonly string[] OfferEvents = ["OfferShown", "OfferAccepted", "OfferSuccess", "OfferUpdated", "OfferHidden"];

    private readonly SpyOfferReward _spy = new();
    private readonly Dictionary<string, EventPayload> _payloads = [];
    private OfferRig _rig = null!;
    private List<string> _heard = [];

    [Fact]
    public void An_offer_goes_from_its_document_through_its_screen_and_a_purchase_to_its_rewards_and_back()
    {
        var store = Launch(new PendingStore(Sku));
        // Show runs the host for only 0.1 seconds, so the run comes back still waiting for the
        // player.
        var run = _rig.Show(Startup);

        var view = Assert.Single(Scenes.FindAll<TestOfferView>());
        Assert.False(run.IsCompleted);
        Assert.Equal(OfferStatus.Showed, _rig.Table.GetStatus("no_ads"));
        Assert.Equal(["init", "rewards"], view.Calls);
        Assert.Equal("€4.99", view.PriceText.Text);
        Assert.False(view.PriceIcon.Node.Active);

        _rig.Host.Click("Accept");
        Assert.Equal([Sku], store.Requested);
        store.Answer(success: true);
        _rig.Host.Run(0.1f);

        Assert.Equal(new Dictionary<string, OfferStatus> { ["no_ads"] = OfferStatus.Success }, Finished(run));
        Assert.Equal(OfferEvents, _heard);
        Assert.False(view.IsAlive);
        Assert.False(_rig.Ads.IsBannerEnabled || _rig.Ads.IsInterEnabled);
        Assert.Equal(["apply no_ads {\"ActivateEverySession\":true}"], _spy.Calls);
        var bought = _payloads["OfferSuccess"];
        Assert.Equal((Sku, 4.99f, "EUR", "app_startup", "no_ads_view"), (
            bought["purchase_id"], bought["offer_price"], bought["offer_currency_iso"], bought["offer_placement"], bought["offer_view_name"]));
        Assert.NotNull(bought["offer_receipt"]);
        // The payload carries the number of shows before this one, so a first show reports 0.
        Assert.Equal(0, _payloads["OfferShown"]["offer_show_count"]);

        // The product now counts as bought, so the same placement has nothing to offer.
        Assert.Empty(RunAgain());

        // Validation goes by what the store owns: with the product gone it rolls the rewards back,
        // and the status drops from Success to None.
        store.Own(Sku, owned: false);
        _rig.Manager.ValidateOffersActivity();
        Assert.Equal("rollback no_ads {\"ActivateEverySession\":true}", _spy.Calls[^1]);
        Assert.Equal(OfferStatus.None, _rig.Table.GetStatus("no_ads"));
    }

    [Fact]
    public void With_the_dummy_store_every_offer_is_owned_so_none_shows_and_every_session_rewards_come_back()
    {
        // With no store given the rig falls back on the dummy store, where the product counts as
        // owned, so the offer is left out and the run finishes without a screen.
        Start(store: null, NoAdsDocument, videos: null);
        var run = _rig.Show(Startup);

        Assert.Empty(Finished(run));
        Assert.True(_rig.Manager.WasPlacementProcessed(Startup));
        Assert.Empty(Scenes.FindAll<TestOfferView>());

        _rig.Manager.ValidateOffersActivity();
        Assert.Equal(["reapply no_ads {\"ActivateEverySession\":true}"], _spy.Calls);
        Assert.Equal(OfferStatus.None, _rig.Table.GetStatus("no_ads"));
    }

    [Fact]
    public void Decline_comes_after_the_delay_and_a_failed_purchase_leaves_the_screen_up()
    {
        var store = Launch(new PendingStore(Sku));
        var run = _rig.Show(Startup);
        _rig.Host.Click("Accept");
        store.Answer(success: false);
        _rig.Host.Run(1f);

        // After one second the decline button is still out of reach; the click below may wait up
        // to six seconds for it to appear.
        Assert.Null(ScriptedClicks.FindReachable("Decline"));
        Assert.False(run.IsCompleted);
        Assert.Single(Scenes.FindAll<TestOfferView>());

        _rig.Host.Click("Decline", maxSeconds: 6f);
        _rig.Host.Run(0.1f);

        // The failed purchase does not settle an offer that has a screen; the later decline does.
        // An offer of type IAP, which shows no screen, ends as FailedToPurchase instead.
        Assert.Equal(OfferStatus.Declined, Finished(run)["no_ads"]);
        Assert.Equal(["OfferShown", "OfferHidden"], _heard);
        Assert.Empty(_spy.Calls);
        Assert.Empty(Scenes.FindAll<TestOfferView>());
    }

    [Fact]
    public void A_purchase_is_reported_in_the_placement_of_the_offer_that_sold_it_and_a_plain_one_in_its_own_name()
    {
        // This rig is not built by Start, so the spy reward is not registered and _heard stays
        // empty; the events are read from the rig.
        _rig = OfferRig.OnFakeStore(new ProductData(Sku, ProductType.NonConsumable), new ProductData("gems", ProductType.Consumable));
        _rig.Load(NoAdsDocument);
        var run = _rig.Show(Startup);

        _rig.Host.Click("Accept");
        // Close fails the purchase in the store's panel but leaves the offer's screen up, so
        // Accept can be clicked a second time.
        _rig.Host.Click("Close");
        _rig.Host.Click("Accept");
        _rig.Host.Click("Buy");
        _rig.Host.Run(0.1f);
        Assert.Equal(OfferStatus.Success, Finished(run)["no_ads"]);
        _rig.Purchases.BuyProduct("gems", null, null);
        _rig.Host.Click("Buy");

        Assert.Equal(
            [
                "purchase_cta_click app_startup", "purchase_failed app_startup", "purchase_cta_click app_startup",
                "purchase_success app_startup", "purchase_cta_click gems", "purchase_success gems",
            ],
            _rig.Events.Where(sent => sent.Name.StartsWith("purchase_", StringComparison.Ordinal) && sent.Name != "purchase_click")
                .Select(sent => $"{sent.Name} {sent["placement_name"]}"));
    }

    [Fact]
    public void The_screen_holds_the_selection_on_accept_while_it_is_up_and_then_gives_it_back()
    {
        var store = Launch(new PendingStore(Sku));
        var item = new Template<SelectableItem>(() => new Node("Mrec").Add(new SelectableItem())).Instantiate();
        List<string> heard = [];
        item.OnSelectTrigger += () => heard.Add("select");
        item.OnDeselectTrigger += () => heard.Add("deselect");
        UiPointer.SetSelected(item.Node);

        _rig.Show(Startup);
        var view = Assert.Single(Scenes.FindAll<TestOfferView>());
        heard.Add(UiPointer.Selected!.Name);
        view.Node.Active = false;
        UiPointer.SetSelected(item.Node);
        view.Node.Active = true;
        heard.Add(UiPointer.Selected!.Name);
        _rig.Host.Click("Accept");
        store.Answer(success: true);
        _rig.Host.Run(0.1f);

        Assert.False(view.IsAlive);
        // Step by step: the item is selected, the opening screen moves the selection to Accept,
        // the item has it while the screen is hidden, the screen takes it again when shown, and
        // the item regains it once the screen is gone.
        Assert.Equal(["select", "deselect", "Accept", "select", "deselect", "Accept", "select"], heard);
        Assert.Equal(item.Node, UiPointer.Selected);
    }

    /// <summary>
    /// b and c share priority 10 and go in document order, ahead of a with 5. Both count toward
    /// MaxOffers 2, although b's purchase fails, so a is not requested and is absent from the
    /// results.
    /// </summary>
    [Fact]
    public void Offers_of_a_placement_go_by_priority_and_the_cap_counts_shown_offers()
    {
        static string Offer(string id, int priority) => $$$"""
            {"id":"{{{id}}}","type":"IAP","priority":{{{priority}}},"product":{"sku":"{{{id}}}","productType":"NonConsumable"},
             "placements":[{"placement":"shop","conditions":[{"type":"MaxOffersInPlacementCondition","parameters":{"MaxOffers":2}}]}]}
            """;

        var store = new PendingStore("a", "b", "c");
        Launch(store, $"{{\"offers\":[{Offer("a", 5)},{Offer("b", 10)},{Offer("c", 10)}]}}");

        var run = _rig.Show("shop");
        store.Answer(success: false);
        // The frame lets the run move from b to c, so that the second answer meets c's request.
        _rig.Host.Frame();
        store.Answer(success: true);
        _rig.Host.Run(0.1f);

        Assert.Equal(["b", "c"], store.Requested);
        Assert.Equal(
            new Dictionary<string, OfferStatus> { ["b"] = OfferStatus.FailedToPurchase, ["c"] = OfferStatus.Success }, Finished(run));
    }

    [Fact]
    public void A_screen_that_cannot_be_made_fails_that_offer_alone_counts_for_nothing_and_keeps_no_banner_hidden()
    {
        static string Offer(string id, int priority, string view, int minLevel) => $$$"""
            {"id":"{{{id}}}","type":"IAPViewBased","priority":{{{priority}}},"product":{"sku":"{{{id}}}","productType":"NonConsumable"},
             "placements":[{"placement":"shop","viewName":"{{{view}}}","conditions":[
                {"type":"MaxOffersInPlacementCondition","parameters":{"MaxOffers":1}},
                {"type":"MinLevelOfferCondition","parameters":{"MinLevel":{{{minLevel}}}}}]}]}
            """;

        var document = $$$"""
            {"offers":[{{{Offer("missing", 9, "nowhere", 1)}}},{{{Offer("locked", 8, "v", 99)}}},{{{Offer("ok", 7, "v", 1)}}},
                       {{{Offer("late", 6, "v", 1)}}}],
             "viewDataBundles":[{"viewName":"v"}]}
            """;
        // By priority: missing names a view that has no bundle and fails to show, locked needs
        // level 99 and is passed over, ok is shown and declined, and late meets the cap of 1. Had
        // the failed screen counted, ok would have been capped too.
        Launch(new PendingStore("missing", "locked", "ok", "late"), document);

        var run = _rig.Show("shop");
        _rig.Host.Click("Decline", maxSeconds: 6f);
        _rig.Host.Run(0.1f);

        Assert.Equal(
            new Dictionary<string, OfferStatus> { ["missing"] = OfferStatus.FailedToShow, ["ok"] = OfferStatus.Declined }, Finished(run));
        // The result map keeps FailedToShow for the caller, while the status table has the offer
        // back at None.
        Assert.Equal(OfferStatus.None, _rig.Table.GetStatus("missing"));
        Assert.Equal(["OfferShown", "OfferHidden"], _heard);
        Assert.True((bool)_payloads["OfferHidden"]["need_banner_show"]!);
        Assert.False(_rig.Manager.IsAnyOfferDisplaying());
        Assert.Equal("""{"ok":1}""", Prefs.GetString(OffersManager.OFFER_SHOW_COUNT_KEY));
    }

    /// <summary>
    /// Without the prefix the video reports inside the show call; with "later:" the test sends the
    /// reports after that call has returned. The order close, reward tells the two apart: inside
    /// the call the reward still counts, but afterwards a close without a reward settles the offer
    /// as Declined and the reward that follows is ignored.
    /// </summary>
    [Theory]
    [InlineData("close,reward", OfferStatus.Success)]
    [InlineData("reward,close", OfferStatus.Success)]
    [InlineData("close", OfferStatus.Declined)]
    [InlineData("later:reward,close", OfferStatus.Success)]
    [InlineData("later:close,reward", OfferStatus.Declined)]
    public void A_rewarded_video_offer_is_granted_once_and_closed_once_however_the_back_end_reports(string script, OfferStatus result)
    {
        var later = script.StartsWith("later:", StringComparison.Ordinal);
        var steps = later ? script["later:".Length..] : script;
        var videos = Launch(new PendingStore(), RewardedDocument("RewardedAd", price: 1), later ? "" : steps);
        var (offer, closes) = (Offer("watch"), new List<string>());
        // The presenter is called directly and not through the manager, so the test assigns the
        // placement itself.
        _rig.Context.SetPlacementForOffer("watch", "p");

        var show = new RewardedAdOfferPresenter().ShowOffer(_rig.Context, offer, null, () => closes.Add("closed"));
        if (later)
        {
            foreach (var step in steps.Split(','))
                (step == "reward" ? (Action)videos.Reward : videos.Close)();
        }

        _rig.Host.Frame();
        Assert.Equal(result, Finished(show));
        Assert.Equal(["closed"], closes);
        Assert.Equal(result == OfferStatus.Success ? ["apply watch -"] : [], _spy.Calls);
        Assert.Equal(result == OfferStatus.Success ? 1 : 0, _heard.Count(name => name == "OfferAccepted"));
    }

    [Fact]
    public void A_screen_paid_in_videos_counts_them_and_grants_at_its_price()
    {
        Launch(new PendingStore(), RewardedDocument("RewardedAdViewBased", price: 2.5f), "reward,close");
        _rig.Context.SetPlacementForOffer("watch", "p");
        var show = new RewardedAdViewOfferPresenter().ShowOffer(_rig.Context, Offer("watch"), null, null);
        var view = Assert.Single(Scenes.FindAll<TestOfferView>());
        Assert.Equal("0 / 2.5", view.PriceText.Text);

        // Each video adds 1 toward a price of 2.5: two leave the offer open, and the third brings
        // the count to 3 and grants it.
        _rig.Host.Click("Accept");
        _rig.Host.Click("Accept");
        Assert.Equal(("2 / 2.5", false), (view.PriceText.Text, show.IsCompleted));
        _rig.Host.Click("Accept");
        _rig.Host.Frame();

        Assert.Equal(OfferStatus.Success, Finished(show));
        Assert.False(view.IsAlive);
        Assert.Equal(["apply watch -"], _spy.Calls);
    }

    /// <summary>
    /// The rows are a text that breaks off, an array in place of the document object, and valid
    /// JSON with values of the wrong kind. In the last, the conditions are the text "{", which is
    /// no list and so is not met.
    /// </summary>
    [Theory]
    [InlineData("{\"offers\":[{\"id\":\"a\",\"type\":\"IAP\"")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"offers\":[{\"id\":\"a\",\"rewards\":[1,\"x\",null,{\"type\":{}}],\"placements\":[{\"placement\":\"app_startup\",\"conditions\":\"{\"}]}]}")]
    public void A_broken_or_hostile_document_leaves_a_working_engine_with_nothing_to_show(string document)
    {
        Launch(new PendingStore(), document);

        _rig.Manager.ValidateOffersActivity();
        Assert.Empty(Finished(_rig.Show(Startup)));
        Assert.True(_rig.Manager.IsReady);
        Assert.Empty(_spy.Calls);
    }

    /// <summary>
    /// _rig is still null if a test fails before building it, hence the null check.
    /// </summary>
    public void Dispose() => _rig?.Dispose();

    private static string RewardedDocument(string type, float price) => $$$"""
        {"offers":[{"id":"watch","type":"{{{type}}}","product":{"currencyType":"RewardedAd","price":{{{price}}}},
                    "placements":[{"placement":"p","viewName":"v"}],"rewards":[{"type":"SpyOfferReward"}]}],
         "viewDataBundles":[{"viewName":"v"}]}
        """;

    private PendingStore Launch(PendingStore store, string document = NoAdsDocument)
    {
        Start(store, document, null);
        return store;
    }

    /// <summary>
    /// inCall lists the reports that the video makes within the show call; an empty text leaves
    /// them to the test.
    /// </summary>
    private ScriptedRewarded Launch(PendingStore store, string document, string inCall)
    {
        var videos = new ScriptedRewarded(inCall);
        Start(store, document, videos);
        return videos;
    }

    private void Start(PendingStore? store, string document, ScriptedRewarded? videos)
    {
        // The order matters: the rig must exist before its ads can be replaced, and listening
        // starts before the document loads so that events from then on are caught.
        _rig = new OfferRig(store, customRewards: [_spy]);
        if (videos is not null)
            _rig.Ads.SetImplementation(videos, videos, videos, new DummyMrecAds());
        _heard = TestToolkit.Listen(OfferEvents);
        foreach (var name in OfferEvents)
        {
            // A later event of the same name overwrites the payload, so the checks see the last
            // one.
            EventsObserver.Instance.SubscribeToEvent(name, payload =>
            {
                Assert.NotNull(payload);
                _payloads[name] = payload;
            });
        }

        _rig.Load(document);
    }

    private OfferData Offer(string id) => _rig.Storage.TryGetOfferById(id, out var offer) ? offer : throw new KeyNotFoundException(id);

    private IReadOnlyDictionary<string, OfferStatus> RunAgain() => Finished(_rig.Show(Startup));

    /// <summary>
    /// Result is read only once completion is certain, so a show that is still waiting fails the
    /// test instead of blocking the thread that has to run the host's frames.
    /// </summary>
    private static T Finished<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, "The show has not finished.");
        return task.Result;
    }
}
