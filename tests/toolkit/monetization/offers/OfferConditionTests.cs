/*
 * Checks the verdicts of the condition evaluator on offer conditions written as JSON, single and
 * combined. The constructor sets known player numbers on the rig's context, and the thresholds in
 * the test data are to be read against them. Tests ask through IsMet, which fixes the context and
 * the placement; the offline store test calls the evaluator itself with a context of its own.
 * xUnit makes a new instance for each case, so shows and purchases recorded in one do not reach
 * another.
 */
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class OfferConditionTests : IDisposable
{
    private const string Placement = "level_end";

    private readonly OfferRig _rig = new(new PendingStore("owned", "free"));
    private readonly ConditionEvaluatorImplementation _evaluator = new();

    public OfferConditionTests()
    {
        _rig.Store!.Own("owned");
        // Level and session level differ, so a condition that reads the wrong one shows up:
        // MinLevel 6 fails at level 5 while MinSessionLevel 6 holds, and EveryNLevel 3 fits 6 but
        // not 5.
        var statistic = _rig.Context.GameStatistic;
        (statistic.LevelNumber, statistic.SessionLevel) = (5, 6);
        statistic.UpdateAdWatchCountInCache(AdTypes.Rewarded, 2);
    }

    /// <summary>
    /// Thresholds with missing or unreadable parameters are false, not an error. "type" and "Type"
    /// are both read but "TYPE" is not: that row asks for session level 1, which 6 would meet.
    /// Names must match exactly, so a namespace prefix or a small first letter fails.
    /// </summary>
    [Theory]
    [InlineData("""[{"type":"MinLevelOfferCondition","parameters":{"MinLevel":5}}]""", true)]
    [InlineData("""[{"type":"MinLevelOfferCondition","parameters":{"MinLevel":6}}]""", false)]
    [InlineData("""[{"type":"MinLevelOfferCondition"}]""", false)]
    [InlineData("""[{"Type":"MinSessionLevelOfferCondition","Parameters":{"MinSessionLevel":6}}]""", true)]
    [InlineData("""[{"TYPE":"MinSessionLevelOfferCondition","parameters":{"MinSessionLevel":1}}]""", false)]
    [InlineData("""[{"type":"ShowEveryNLevelOfferCondition","parameters":{"EveryNLevel":3}}]""", true)]
    [InlineData("""[{"type":"ShowEveryNLevelOfferCondition","parameters":{"EveryNLevel":4}}]""", false)]
    [InlineData("""[{"type":"ShowEveryNLevelOfferCondition","parameters":{"EveryNLevel":0}}]""", false)]
    [InlineData("""[{"type":"MaxOffersInPlacementCondition","parameters":{"MaxOffers":0,"Count":1}}]""", true)]
    [InlineData("""[{"type":"MaxOffersInPlacementCondition"}]""", false)]
    [InlineData("""[{"type":"MinAdWatchCountOfferCondition","parameters":{"MinAdWatchCount":2,"AdType":"rewarded"}}]""", true)]
    [InlineData("""[{"type":"MinAdWatchCountOfferCondition","parameters":{"MinAdWatchCount":2,"AdType":"3"}}]""", true)]
    [InlineData("""[{"type":"MinAdWatchCountOfferCondition","parameters":{"MinAdWatchCount":2,"AdType":"video"}}]""", false)]
    [InlineData("""[{"type":"MinAdWatchCountOfferCondition","parameters":{"MinAdWatchCount":"many","AdType":"Rewarded"}}]""", false)]
    [InlineData("""[{"type":"MinSpentCurrencyOfferCondition","parameters":{"MinSpentCurrency":0,"CurrencyType":"soft"}}]""", true)]
    [InlineData("""[{"type":"MinTotalSpentInUSDOfferCondition","parameters":{"MinTotalSpentInUSD":0.5}}]""", false)]
    [InlineData("""[{"type":"ProductBoughtExcludeOfferCondition","parameters":{"ExcludeProductSkus":["free"]}}]""", true)]
    [InlineData("""[{"type":"ProductBoughtExcludeOfferCondition","parameters":{"ExcludeProductSkus":["free","owned"]}}]""", false)]
    [InlineData("""[{"type":"ProductBoughtExcludeOfferCondition","parameters":{"ExcludeProductSkus":"owned"}}]""", true)]
    [InlineData("""[{"type":"PreviousOfferPurchasedOfferCondition"}]""", true)]
    [InlineData("""[{"type":"Tamo.TamoToolKit.Runtime.MinLevelOfferCondition","parameters":{"MinLevel":1}}]""", false)]
    [InlineData("""[{"type":"minLevelOfferCondition","parameters":{"MinLevel":1}}]""", false)]
    [InlineData("""[{"parameters":{"MinLevel":1}}]""", false)]
    [InlineData("""["MinLevelOfferCondition"]""", false)]
    [InlineData("""[]""", true)]
    [InlineData("""{"type":"MinLevelOfferCondition"}""", false)]
    public void Each_condition_holds_by_its_own_rule(string conditions, bool met)
    {
        Assert.Equal(met, IsMet(JToken.Parse(conditions)));
        // The string converts to a JSON text value here, so the evaluator has to parse the list
        // itself.
        Assert.Equal(met, IsMet(conditions));
    }

    /// <summary>
    /// An absent list, whether a null reference or a JSON null, sets no condition and holds; a
    /// value that is present but cannot be read as a list is false.
    /// </summary>
    [Fact]
    public void No_list_holds_and_a_text_that_is_no_array_does_not()
    {
        Assert.True(IsMet(null));
        Assert.True(IsMet(JValue.CreateNull()));
        Assert.False(IsMet("not json"));
        Assert.False(IsMet(42));
    }

    /// <summary>
    /// The flags are the results with no list, with both entries met and with one unmet.
    /// NotOfferCondition negates the entries taken together: one unmet entry of two is enough for
    /// it to hold.
    /// </summary>
    [Theory]
    [InlineData("AndOfferCondition", true, true, false)]
    [InlineData("OrOfferCondition", false, true, true)]
    [InlineData("NotOfferCondition", false, false, true)]
    public void Combinators_without_a_list_and_over_met_and_unmet_entries(string type, bool bare, bool bothMet, bool oneFails)
    {
        string Over(int minLevel) => $$$"""
            [{"type":"{{{type}}}","parameters":{"Conditions":[
                {"type":"MinLevelOfferCondition","parameters":{"MinLevel":{{{minLevel}}}}},
                {"type":"MinSessionLevelOfferCondition","parameters":{"MinSessionLevel":2}}]}}]
            """;

        Assert.Equal(bare, IsMet($$"""[{"type":"{{type}}"}]"""));
        // Lower-case "conditions" is not read as the list. If it were, its entry without
        // parameters would be unmet and turn And false and Not true.
        Assert.Equal(bare, IsMet($$$"""[{"type":"{{{type}}}","parameters":{"conditions":[{"type":"MinLevelOfferCondition"}]}}]"""));
        Assert.Equal(bothMet, IsMet(Over(3)));
        Assert.Equal(oneFails, IsMet(Over(9)));
    }

    [Fact]
    public void Entries_nested_past_one_hundred_levels_are_false_and_the_bound_is_restored()
    {
        // The leaf is level one and each pass adds a wrapper, so Nest(100) is 99 And entries
        // around one met condition.
        static JToken Nest(int levels)
        {
            var condition = JObject.Parse("""{"type":"MinLevelOfferCondition","parameters":{"MinLevel":1}}""");
            for (var i = 1; i < levels; i++)
                condition = new JObject { ["type"] = "AndOfferCondition", ["parameters"] = new JObject { ["Conditions"] = new JArray(condition) } };
            return new JArray(condition);
        }

        Assert.True(IsMet(Nest(100)));
        Assert.False(IsMet(Nest(101)));
        // The same evaluator is asked again: a depth count left raised by the refusal would make
        // this false.
        Assert.True(IsMet(Nest(100)));
    }

    [Fact]
    public void The_cap_and_the_purchased_set_follow_the_placement_run()
    {
        const string capped = """[{"type":"MaxOffersInPlacementCondition","parameters":{"MaxOffers":2}}]""";
        const string first = """[{"type":"PreviousOfferPurchasedOfferCondition"}]""";

        // The cap holds while the show count is below MaxOffers: 1 passes against 2, and 2 does
        // not.
        _rig.Context.IncrementPlacementShowCount(Placement);
        Assert.True(IsMet(capped));
        _rig.Context.IncrementPlacementShowCount(Placement);
        _rig.Context.AddLocalPurchasedOffer("a", Placement);
        Assert.False(IsMet(capped));
        Assert.False(IsMet(first));

        _rig.Context.ClearPlacementCache(Placement);
        Assert.True(IsMet(capped));
        Assert.True(IsMet(first));
    }

    [Fact]
    public void Store_conditions_are_false_while_the_store_is_not_ready()
    {
        // This manager is never initialized. No product is excluded either, so the false result
        // can come only from the store not being ready.
        var offline = new PurchaseManager(new PendingStore(), new PendingStore());
        var context = new OffersContext(_rig.Context.GameStatistic, offline, _rig.Ads);

        Assert.False(_evaluator.IsConditionsMet(
            JToken.Parse("""[{"type":"ProductBoughtExcludeOfferCondition","parameters":{"ExcludeProductSkus":[]}}]"""), context, Placement));
    }

    [Fact]
    public void A_document_with_305_levels_of_conditions_evaluates_to_its_leaf()
    {
        // 305 has to count JSON nesting, since 101 nested conditions already give false; one
        // nested condition takes three JSON levels: a list, an object and its parameters.
        OffersParser.TryParseOffersFromJson(OffersDocumentTests.OfferWithConditionDepth(305), out var container);

        Assert.True(IsMet(container.Offers[0].Placements[0].Conditions));
    }

    public void Dispose() => _rig.Dispose();

    private bool IsMet(JToken? conditions) => _evaluator.IsConditionsMet(conditions, _rig.Context, Placement);
}
