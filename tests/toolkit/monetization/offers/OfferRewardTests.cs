/*
 * Checks how offer rewards are applied, rolled back, reapplied and summed, and how two filters
 * choose the ones to roll back or reapply. The processor comes from the rig, and a spy reward
 * records each call as text, so order can be compared. The sync test goes through the manager,
 * while the filters get offers built by hand. Reward lists reach the processor as parsed JSON and
 * as plain text, and both must work alike.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class OfferRewardTests : IDisposable
{
    private readonly SpyOfferReward _spy = new();
    private readonly OfferRig _rig;

    public OfferRewardTests()
    {
        // Created here because a field initializer cannot refer to _spy, another instance field.
        _rig = new OfferRig(new PendingStore("a", "b"), customRewards: [_spy]);
        Processor = _rig.Rewards;
    }

    private RewardProcessorImplementation Processor { get; }

    [Fact]
    public void Rewards_apply_in_order_roll_back_in_reverse_and_skip_what_they_cannot_read()
    {
        // Bare text, an entry without a type and one of unknown type are skipped. Entry 2 stays
        // applied because isRollbackable is false; entry 3 is still rolled back, as its "false" is
        // text and not a boolean.
        const string rewards = """
            [{"type":"SpyOfferReward","parameters":{"n":1}}, "SpyOfferReward", {"parameters":{}}, {"type":"Nope"},
             {"type":"SpyOfferReward","parameters":{"n":2,"isRollbackable":false}},
             {"type":"SpyOfferReward","parameters":{"n":3,"IsRollbackable":"false"}}]
            """;

        Processor.ApplyRewards(JToken.Parse(rewards), "o", fromSessionStart: false);
        Processor.RollbackRewards(rewards, "o");

        Assert.Equal(
            ["apply o {\"n\":1}", "apply o {\"n\":2,\"isRollbackable\":false}", "apply o {\"n\":3,\"IsRollbackable\":\"false\"}",
             "rollback o {\"n\":3,\"IsRollbackable\":\"false\"}", "rollback o {\"n\":1}"],
            _spy.Calls);
    }

    [Fact]
    public void The_content_list_sums_per_key_and_reads_text_like_an_array()
    {
        const string rewards = """
            [{"type":"DisableAdsOfferReward","parameters":{"DisableBanner":true}},
             {"type":"DisableAdsOfferReward","parameters":{"DisableBanner":true,"DisableInter":false}},
             {"type":"LessAdsOfferReward"}, {"type":"DummyOfferReward"}, 7, {"type":"Unknown"}]
            """;

        // Two entries grant the banner, giving 2; a false DisableInter, the dummy reward, the 7
        // and the unknown type add nothing.
        var expected = new Dictionary<string, int> { ["banner"] = 2, ["less_ads"] = 1 };
        Assert.Equal(expected, Processor.GetContentListFromRewards(JToken.Parse(rewards)));
        Assert.Equal(expected, Processor.GetContentListFromRewards(rewards));
        Assert.Empty(Processor.GetContentListFromRewards(null));
        // Rewards are looked up by short type name, so the name with its namespace is refused.
        Assert.False(Processor.ApplyReward("Tamo.TamoToolKit.Runtime.DummyOfferReward", null, "o", false));
    }

    [Fact]
    public void Ad_rewards_switch_ads_off_and_pace_by_when_the_offer_was_bought()
    {
        Processor.ApplyRewards("""[{"type":"DisableAdsOfferReward","parameters":{"DisableBanner":true,"DisableInter":true}}]""", "o", false);
        Assert.False(_rig.Ads.IsBannerEnabled);
        Assert.False(_rig.Ads.IsInterEnabled);

        // fromSessionStart picks the limiter: false, as for a purchase made just now, gives the
        // one for the bought session, and true replaces it with the plain subscription one.
        Processor.ApplyReward("LessAdsOfferReward", null, "o", fromSessionStart: false);
        Assert.IsType<AdsLimiterUnderSubscriptionInBoughtSession>(_rig.Ads.AdsLimiter);
        Processor.ApplyReward("LessAdsOfferReward", null, "o", fromSessionStart: true);
        Assert.IsType<AdsLimiterUnderSubscription>(_rig.Ads.AdsLimiter);
    }

    [Fact]
    public void Start_up_sync_rolls_back_lost_offers_reapplies_owned_ones_and_survives_a_bad_value()
    {
        _rig.Store!.Own("a");
        _rig.Load(Offers(
            ("a", "a", """[{"type":"SpyOfferReward","parameters":{"ActivateEverySession":true,"k":1}},{"type":"SpyOfferReward"}]"""),
            ("bad", "a", """[{"type":"DisableAdsOfferReward","parameters":{"DisableBanner":"x","ActivateEverySession":true}}]"""),
            ("b", "b", """[{"type":"SpyOfferReward","parameters":{"k":2}}]""")));

        _rig.Manager.ValidateOffersActivity();

        // The rollback comes before the reapplying, although b is last in the document. Of a's
        // rewards only the marked one returns, and the unreadable "x" in the offer bad stops
        // neither step.
        Assert.Equal(["rollback b {\"k\":2}", "reapply a {\"ActivateEverySession\":true,\"k\":1}"], _spy.Calls);
        Assert.All(["a", "b"], id => Assert.Equal(OfferStatus.None, _rig.Table.GetStatus(id)));
    }

    /// <summary>
    /// active holds the reward parameters of each offer still owned. Lists shrink item by item:
    /// [1,2,2] less [2,1] leaves [2]. Flags do not: in the first row DisableInter is not covered,
    /// so the whole object stays. With IgnoreParametersOnRollback another owned reward of the type
    /// is enough to keep it, even with n 2 against n 1.
    /// </summary>
    [Theory]
    [InlineData("""{"DisableBanner":true,"DisableInter":true}""", """[{"DisableBanner":true}]""", """{"DisableBanner":true,"DisableInter":true}""")]
    [InlineData("""{"DisableBanner":true,"DisableInter":true}""", """[{"DisableBanner":true,"DisableInter":true,"x":1}]""", null)]
    [InlineData("""{"items":[1,2,2]}""", """[{"items":[2,1]}]""", """{"items":[2]}""")]
    [InlineData("""[1,2]""", """[[2],[1]]""", null)]
    [InlineData("""{"a":{"b":[1,2]}}""", """[{"b":[1]}]""", """{"a":{"b":[2]}}""")]
    [InlineData("""[{"b":1,"a":2},3]""", """[[3,{"a":2,"b":1}]]""", null)]
    [InlineData("""{"IgnoreParametersOnRollback":true,"n":1}""", """[{"n":2}]""", null)]
    [InlineData("""{"IgnoreParametersOnRollback":true,"n":1}""", """[]""", """{"IgnoreParametersOnRollback":true,"n":1}""")]
    [InlineData(null, """[null]""", null)]
    [InlineData(null, """[{"n":1}]""", "")]
    public void Rollback_keeps_what_another_owned_offer_still_grants(string? rolledBack, string active, string? left)
    {
        var filter = new RewardRollbackFilter();
        // A null inside active is a JSON null and becomes "parameters":null, while a null
        // rolledBack leaves the key out; the [null] row needs the filter to treat these as equal.
        var activeOffers = JArray.Parse(active).Select((parameters, i) => Offer($"active{i}", Entry(parameters))).ToList();

        var result = filter.FilterRewardsForRollback(Offer("gone", Entry(rolledBack is null ? null : JToken.Parse(rolledBack))), activeOffers);

        // null expects the filter to return null, with nothing left to roll back; the empty text
        // expects an entry without parameters.
        var expected = left switch
        {
            null => null,
            "" => """[{"type":"SpyOfferReward"}]""",
            _ => $$"""[{"type":"SpyOfferReward","parameters":{{left}}}]""",
        };
        Assert.Equal(expected, result?.ToString(Formatting.None));
    }

    [Fact]
    public void Reactivation_picks_only_rewards_marked_for_every_session()
    {
        var offer = Offer("o", """[{"type":"LessAdsOfferReward","parameters":{"ActivateEverySession":true}},{"type":"DisableAdsOfferReward"}]""");

        Assert.Equal(
            """[{"type":"LessAdsOfferReward","parameters":{"ActivateEverySession":true}}]""",
            new RewardReactivationFilter().FilterRewardsForReactivation(offer)!.ToString(Formatting.None));
    }

    public void Dispose() => _rig.Dispose();

    private static OfferData Offer(string id, JToken rewards) => new() { Id = id, Rewards = rewards };

    private static JArray Entry(JToken? parameters) =>
        [parameters is null ? new JObject { ["type"] = "SpyOfferReward" } : new JObject { ["type"] = "SpyOfferReward", ["parameters"] = parameters }];

    /// <summary>
    /// Rewards is inserted as raw JSON, so it must be a complete list.
    /// </summary>
    private static string Offers(params (string Id, string Sku, string Rewards)[] offers) =>
        "{\"offers\":[" + string.Join(",", offers.Select(offer => $$"""
            {"id":"{{offer.Id}}","type":"IAP","product":{"sku":"{{offer.Sku}}","productType":"NonConsumable"},"rewards":{{offer.Rewards}}}
            """)) + "]}";
}
