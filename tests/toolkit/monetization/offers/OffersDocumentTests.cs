/*
 * Checks how OffersParser turns JSON text into a container of offers, and how the resulting
 * objects answer lookups. The parsing tests look at both the returned flag and the container,
 * which has to be usable even after a failure. Two tests skip the parser and build an offer or a
 * preload configuration directly. OfferWithConditionDepth generates the deeply nested documents,
 * for the start-up tests as well.
 */
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class OffersDocumentTests
{
    /// <summary>
    /// Only "{}" parses, with nothing in it. The other rows have broken syntax, a wrong root,
    /// trailing content or a value of the wrong type, and one such value fails the whole document
    /// instead of dropping its offer.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{}", true)]
    [InlineData("{", false)]
    [InlineData("[]", false)]
    [InlineData("{} {}", false)]
    [InlineData("""{"offers":[{"id":"a","priority":"high"}]}""", false)]
    [InlineData("""{"offers":[{"id":"a","priority":null}]}""", false)]
    [InlineData("""{"offers":[{"id":"a","product":{"price":"x"}}]}""", false)]
    [InlineData("""{"offers":{"id":"a"}}""", false)]
    public void A_document_that_cannot_be_read_gives_an_empty_container(string json, bool parsed)
    {
        Assert.Equal(parsed, OffersParser.TryParseOffersFromJson(json, out var container));
        // Checked for failed parses too: callers may read the lists without a null check.
        Assert.Empty(container.Offers);
        Assert.Empty(container.ViewDataBundles);
    }

    [Fact]
    public void Nesting_deeper_than_the_reader_allows_fails_the_document_but_305_levels_of_conditions_read()
    {
        // 600 gives 594 / 3 = 198 nested And conditions and must fail. 305 gives 299 / 3 = 99,
        // whose innermost parameters object sits at depth 99 * 3 + 8 = 305.
        Assert.False(OffersParser.TryParseOffersFromJson(OfferWithConditionDepth(600), out var tooDeep));
        Assert.Empty(tooDeep.Offers);

        Assert.True(OffersParser.TryParseOffersFromJson(OfferWithConditionDepth(305), out var deep));
        Assert.Equal("a", Assert.Single(deep.Offers).Id);
    }

    [Fact]
    public void Hostile_type_names_and_unknown_keys_are_ignored()
    {
        const string json = """
            {"$type":"System.IO.FileInfo, System.IO","offers":[{"$type":"System.Object","id":"a","extra":{"deep":[1,2]}}]}
            """;

        Assert.True(OffersParser.TryParseOffersFromJson(json, out var container));
        // IsType demands the exact type, so this fails if "$type" in the text ever chooses what is
        // created.
        Assert.IsType<OfferData>(Assert.Single(container.Offers));
    }

    [Fact]
    public void Keys_bind_in_any_case_and_absent_keys_keep_their_defaults()
    {
        const string json = """
            {"OFFERS":[{"id":"a","TYPE":"IAP","priority":3,"product":{"sku":"x","productType":"nonconsumable","currencyType":2},
                        "placements":[{"placement":"p","conditions":"[]"}],"rewards":[{"type":"DummyOfferReward"}]}],
             "viewBundlesConfig":{"intimeCachedBundlesAmount":2}}
            """;

        Assert.True(OffersParser.TryParseOffersFromJson(json, out var container));
        var offer = Assert.Single(container.Offers);
        // "OFFERS" and "TYPE" bind despite their case, while NeedHideBanner is absent from the
        // text and keeps its default of true.
        Assert.Equal(("IAP", 3, true), (offer.Type, offer.Priority, offer.NeedHideBanner));
        // Enums read from a name in any case or from a number: "nonconsumable" gives NonConsumable
        // and 2 gives Hard.
        Assert.Equal((ProductType.NonConsumable, OfferCurrencyType.Hard), (offer.Product.ProductType, offer.Product.CurrencyType));
        // Conditions and rewards stay raw JSON tokens at this stage, so a string holding "[]" is
        // still a string here.
        Assert.Equal(JTokenType.String, offer.Placements[0].Conditions!.Type);
        Assert.Equal("", offer.Placements[0].ViewName);
        Assert.IsType<JArray>(offer.Rewards);
        // The 2 comes from the document and the 5 is the default for the absent key.
        Assert.Equal((2, 5), (container.ViewBundlesConfig.IntimeCachedBundlesAmount, container.ViewBundlesConfig.UnusedMinutesToReleaseBundle));
        Assert.Empty(container.ViewBundlesConfig.PlacementPreloadConfig.PreloadRules);
    }

    [Fact]
    public void Nulls_read_as_empty_and_offers_without_an_id_are_dropped()
    {
        const string json = """
            {"offers":[null,{"type":"IAP"},{"id":""},{"id":"a","product":null,"placements":null},
                       {"id":"b","placements":[null,{"placement":"p"}],"product":{"sku":"s","fallbackSkus":null}}],
             "viewDataBundles":null,"viewBundlesConfig":{"placementPreloadConfig":{"preloadRules":[null,{"afterPlacement":"p"}]}}}
            """;

        Assert.True(OffersParser.TryParseOffersFromJson(json, out var container));
        // Five entries go in; the null, the one without an id and the one with an empty id are
        // dropped, and order is kept.
        Assert.Equal(["a", "b"], container.Offers.Select(offer => offer.Id));
        var (a, b) = (container.Offers[0], container.Offers[1]);
        Assert.False(a.IsStoreOffer);
        Assert.False(a.TryGetPlacementData("p", out _));
        Assert.True(b.TryGetPlacementData("p", out _));
        // Null fallback skus must not stop the main sku from matching.
        Assert.True(b.MatchesStoreSku("s"));
        Assert.Null(container.GetViewData("v"));
        Assert.Empty(container.ViewBundlesConfig.PlacementPreloadConfig.GetPreloadPlacementsFor("p"));
    }

    [Theory]
    [InlineData("main", true)]
    [InlineData("parent", true)]
    [InlineData("legacy", true)]
    [InlineData("Main", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_purchase_matches_the_offer_by_its_id_its_parent_or_an_older_id(string? sku, bool matches)
    {
        var offer = new OfferData { Product = new ProductInfo { Sku = "main", ParentSku = "parent", FallbackSkus = ["legacy"] } };

        // Matching is case-sensitive, and a null or empty sku matches nothing.
        Assert.Equal(matches, offer.MatchesStoreSku(sku));
    }

    [Fact]
    public void The_first_preload_rule_of_a_placement_wins_and_no_rule_gives_a_fresh_list()
    {
        var config = new PlacementPreloadConfig
        {
            PreloadRules = [new() { AfterPlacement = "p", PreloadPlacements = ["x"] }, new() { AfterPlacement = "p", PreloadPlacements = ["y"] }],
        };

        // Rules for the same placement are not merged: "y" is ignored.
        Assert.Equal(["x"], config.GetPreloadPlacementsFor("p"));
        // A new list for each call keeps one caller's edits out of another's result.
        Assert.NotSame(config.GetPreloadPlacementsFor("q"), config.GetPreloadPlacementsFor("q"));
    }

    /// <summary>An offer whose one condition is wrapped in nested And conditions, to the given JSON depth in all.</summary>
    internal static string OfferWithConditionDepth(int depth)
    {
        // Each And adds three levels: its object, its parameters and its list. The document wraps it in five more.
        var levels = Math.Max(0, (depth - 6) / 3);
        var condition = """{"type":"MinLevelOfferCondition","parameters":{"MinLevel":1}}""";
        // Integer division rounds the depth, and a depth of 8 or less adds no wrapping at all.
        for (var i = 0; i < levels; i++)
            condition = $$$"""{"type":"AndOfferCondition","parameters":{"Conditions":[{{{condition}}}]}}""";
        // With three dollar signs only triple braces interpolate, so the single and double braces
        // are literal JSON.
        return $$$"""{"offers":[{"id":"a","placements":[{"placement":"p","conditions":[{{{condition}}}]}]}]}""";
    }
}
