/*
 * Registers the toolkit's settings, catalogues and screens under the resource paths that its own
 * classes declare. Register is the entry point: it passes Deployment, Sdk, Trackers and
 * Subscriptions as factories, and lets PaywallScreens and PricedOfferScreen add the bundle kinds
 * they can build. Sdk ties in the game's screen templates, and Subscriptions puts the universal
 * paywall in front of the no-ads product. Register has to run before the toolkit looks up any of
 * these paths or kinds.
 */
using Tamo.TamoToolKit.Runtime.Vendors;

namespace Veldrun.Content;

/// <summary>The toolkit's settings as this game ships them: videos on, no store, and no address to download from.</summary>
public static class ToolkitAssets
{
    /// <summary>Placeholders for the five <see cref="SdkKeyNames"/>; the local stand-ins accept any key.</summary>
    private const string KeyTable = """
        bT5DEWNiGMiTcuZKLDLtIJeZUVdciHuvG/q4p57MCcf/W6b3yLHzCt3oRuxO70D+mQ6to3uXUSSS9bxVGUEx8LfjLm/TWAye3u9at2Qp
        noOLrVgfZK7tDgQj6ac7y/WwodSOGFxY18jM9LtogKs2obKSIQK0RNYRIKFSBuyd+AbrNn90iRdWrRcRTQwmvr630I5DrCojK8eAA6s+
        lN5f0nFXLGGtESZTcGZvQllO7+BKJw44U6J+nwV1rirX4Zk6WAxtJHeZtP8Y5WqvS1hUWD7AT0dLbNZ2+iQLwFNkmaXaKWqS3fS8ZZGf
        0LNKrdOTB0KYjHZoD5AgcTaooyH2yGsRVAIP0e9dtiobBraT5oIKH4AHUMst5pj6//0HRzBlBSkqJ8K/D2i2Q52ydTi0dQ==
        """;

    public static void Register()
    {
        Assets.Register(DeploymentSettings.ResourcePath, Deployment);
        Assets.Register(SDKSettings.ResourcePath, Sdk);
        Assets.Register(AnalyticsSettings.ResourcePath, Trackers);
        // Gives out the template, not a finished card, so building the card is left to whoever
        // uses the template.
        Assets.Register(VideoCard.ResourcePath, () => VideoCardScreen.Template);
        Assets.Register(PurchaseUtils.IAP_CATALOG_PATH, () => new ProductDataCatalog());
        Assets.Register(SubscriptionCatalog.ResourcePath, Subscriptions);
        // Adds a kind rather than a path: a bundle marked "paywall" is built by the universal
        // paywall's builder with the bundle's own words.
        PaywallScreens.RegisterBundleKinds();
        // An empty JSON object still parses, and it holds no offers.
        Assets.Register(OffersRemoteConfigLoader.DefaultResourcePath, () => "{}");
        PricedOfferScreen.Register();
    }

    /// <summary>
    /// The host ends in .invalid, a top-level name reserved so that it does not resolve, so a
    /// download from it fails. The key table itself goes out separately, as TextKeys in Sdk, so a
    /// new key or IV here needs a matching table there.
    /// </summary>
    private static DeploymentSettings Deployment() => new()
    {
        ContentBaseUrl = "https://content.veldrun.invalid/",
        KeyTableKey = "VELDRUN7TK4Q9ZP2M8XW5RB3HC6N1DFG",
        KeyTableIv = "4096715283650917",
    };

    /// <summary>
    /// Screens go in as templates, and a new toolkit screen is wired up here. The rating settings
    /// have their template but are switched off, so setting IsEnabled is the one change needed here
    /// to turn them on.
    /// </summary>
    private static SDKSettings Sdk() => new()
    {
        TextKeys = KeyTable,
        RemoteConfigSettings = new() { SelectedSDK = RemoteConfigSettings.SDK.Firebase },
        RateUsSettings = new() { IsEnabled = false, ViewPrefab = RateUsDialog.Template },
        StoreSettings = new() { CurrencyRatesUrl = "", StoreDataDownloadUrl = "" },
        SubscriptionSettings = new() { RemoteSubUrl = "", InputBlockLoading = InputBlockScreen.Template },
        AdsSettings = new() { ClosableBannerAMZ = ClosableBannerScreen.Template },
        OfferSettings = new() { RemoteSubUrl = "" },
        NoInternetConnectionSettings = new() { NoInternetPrefab = OfflineStartScreen.Template },
        MockViewSettings = new() { MockAdsView = MockAdsScreen.Template, MockPurchaseView = MockPurchaseScreen.Template },
    };

    /// <summary>One weekly subscription that switches off banners and interstitials, sold on our own paywall.</summary>
    private static SubscriptionCatalog Subscriptions() => new()
    {
        Subscriptions =
        [
            new SubscriptionData
            {
                // The id and the view name are the toolkit's own default constants, while the Sku
                // is the no-ads product's id, so the subscription and that product must stay the
                // same item. Of the three paywalls, the catalogue names just the universal one.
                Id = SubscriptionsManager.SUBSCRIPTION_DEFAULT_ID,
                Sku = PurchasingStaticData.NoAdsProductId,
                DisableBanner = true,
                DisableInter = true,
                IsDefault = true,
                ViewData = [new SubscriptionViewData(SubscriptionsManager.SUBSCRIPTION_DEFAULT_VIEW_NAME, null, PaywallScreens.Universal, null)],
            },
        ],
    };

    /// <summary>
    /// Maps each kind of event to the trackers that receive it. Gameplay, currency and purchase
    /// events mostly share one list, while ad impressions go to three trackers, and offers, ad
    /// rewards and balance snapshots go to metrics trackers of their own.
    /// </summary>
    private static AnalyticsSettings Trackers()
    {
        // One array instance is shared by the properties below, so changing its contents in place
        // would change them together; to reroute a single event, give it an array of its own.
        TrackersEnum[] general = [TrackersEnum.CloudDesignEventTracker];
        var trackers = new TrackersEnumHolder
        {
            SendAbGroupVersionTrackers = general,
            DesignEventsTrackers = general,
            UserInfoTrackers = general,
            LevelStartTrackers = general,
            LevelCompleteTrackers = general,
            LevelFailTrackers = general,
            LevelUpTrackers = general,
            TutorialStepTrackers = general,
            TutorialCompleteTrackers = general,
            StageStartTrackers = general,
            StageCompleteTrackers = general,
            StageFailTrackers = general,
            ExtraLevelStartTrackers = general,
            ExtraLevelCompleteTrackers = general,
            ExtraLevelFailTrackers = general,
            SoftCurrencyTrackers = general,
            HardCurrencyTrackers = general,
            CurrentBalanceTrackers = general,
            RewardButtonAppearTrackers = general,
            SubscriptionShowTrackers = general,
            PurchaseStartTrackers = general,
            PurchaseSuccessTrackers = general,
            PurchaseFailTrackers = general,
            PurchaseRestoredTrackers = general,
            RemoteReceivedTrackers = [TrackersEnum.CloudRemoteReceivedEventTracker],
            AdImpressionSdkTrackers =
            [
                TrackersEnum.CloudAdImpressionTracker,
                TrackersEnum.AttributionAdRevenueTracker,
                TrackersEnum.MetricsAdImpressionTracker,
            ],
            AdRewardReceivedTrackers = [TrackersEnum.MetricsAdRewardReceivedTracker],
            BalanceSnapshotTrackers = [TrackersEnum.MetricsBalanceSnapshotTracker],
            CustomPurchaseSuccessTrackers = [TrackersEnum.MetricsCustomPurchaseSuccessTracker],
            OfferShowTrackers = [TrackersEnum.MetricsOfferShowTracker],
            OfferClickTrackers = [TrackersEnum.MetricsOfferClickTracker],
            OfferSuccessTrackers = [TrackersEnum.MetricsOfferSuccessTracker],
        };
        // Google Play is the single platform listed; another platform needs its own entry, which
        // may reuse the same holder.
        return new AnalyticsSettings { PlatformsData = [new(AnalyticsSettings.Platform.GooglePlay, trackers)] };
    }
}
