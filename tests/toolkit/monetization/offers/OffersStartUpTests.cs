/*
 * Starts the toolkit with an offers document placed in its remote configuration, then reads the
 * state of the offers manager and the banner. The Start helper wraps the document, starts the
 * toolkit and runs one frame before a test looks at anything. The last test builds its toolkit by
 * hand, because it must attach a failing handler before starting.
 */
using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>The offers document as start-up takes it from remote configuration, over the dummy store that owns everything.</summary>
public sealed class OffersStartUpTests
{
    /// <summary>
    /// BANNER is a bare token, so this becomes valid JSON only after a test replaces it.
    /// </summary>
    private const string OwnedNoAds = """
        {"offers":[{"id":"no_ads","type":"IAP","product":{"sku":"noads","productType":"NonConsumable"},
                    "placements":[{"placement":"app_startup"}],
                    "rewards":[{"type":"DisableAdsOfferReward","parameters":{"DisableBanner":BANNER,"ActivateEverySession":true}}]}]}
        """;

    [Fact]
    public void An_owned_offer_s_every_session_reward_holds_again_once_the_game_has_started()
    {
        using var toolkit = Start(OwnedNoAds.Replace("BANNER", "true"));

        Assert.True(toolkit.Kit.OffersManager.IsReady);
        Assert.Equal("no_ads", Assert.Single(toolkit.Kit.OffersManager.GetOffers()).Id);
        // No purchase is made here: owning the product is enough for the reward to switch the
        // banner off.
        Assert.False(toolkit.Kit.adManager.IsBannerEnabled);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("DEEP")]
    [InlineData("BAD_REWARD")]
    [InlineData("""{"offers":[{"id":"a","type":"IAP","rewards":"[[[[","placements":[{"placement":"app_startup","conditions":7}]}]}""")]
    public void A_broken_or_hostile_document_still_lets_the_game_start(string document)
    {
        // Attribute arguments must be constants, so documents that need building arrive as markers
        // and are expanded here.
        document = document switch
        {
            "DEEP" => OffersDocumentTests.OfferWithConditionDepth(2000),
            "BAD_REWARD" => OwnedNoAds.Replace("BANNER", "\"x\""),
            _ => document,
        };

        using var toolkit = Start(document);

        Assert.True(toolkit.Kit.wasInitialized);
        Assert.True(toolkit.Kit.OffersManager.IsReady);
        Assert.True(toolkit.Kit.OffersManager.WasPlacementProcessed("app_startup"));
        // The banner stays on because no reward took effect, even for BAD_REWARD, whose
        // DisableBanner is a string.
        Assert.True(toolkit.Kit.adManager.IsBannerEnabled);
    }

    [Fact]
    public void A_failed_start_up_placement_is_logged()
    {
        using var toolkit = new TestToolkit();
        toolkit.Kit.Initialized += () =>
            toolkit.Kit.OffersManager.OnPlacementProcessed += _ => throw new InvalidOperationException("placement failed");
        toolkit.Start();
        toolkit.Host.Frame();

        // The exception ends up as one logged error instead of escaping from the frame.
        Assert.Contains("placement failed", Assert.Single(toolkit.Host.Errors));
        Assert.False(toolkit.Mediation.IsBannerVisible);
    }

    private static TestToolkit Start(string offersDocument)
    {
        // The document travels as an escaped string, so broken text inside it leaves the outer
        // configuration readable.
        var toolkit = TestToolkit.Started(JsonConvert.SerializeObject(new { offersConfig = offersDocument }));
        toolkit.Host.Frame();
        return toolkit;
    }
}
