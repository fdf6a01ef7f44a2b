/*
 * Checks how tracker lists are built from settings, what the cloud and advertisement trackers hand
 * to the vendors, and how raw revenue, memory size and install date become figures. Tests that
 * look at events use a whole toolkit, those that only need a device or a clock a bare host. The
 * class has no fields, and each test disposes what it creates.
 */
using System.Globalization;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class TrackerTests
{
    [Fact]
    public void Settings_pick_shared_trackers_in_their_own_order_and_fill_the_gaps()
    {
        var wanted = new TrackersEnumHolder
        {
            DesignEventsTrackers = [TrackersEnum.MetricsDesignEventTracker, TrackersEnum.CloudDesignEventTracker],
            LevelFailTrackers = [TrackersEnum.CloudDesignEventTracker],
            LevelStartTrackers = [TrackersEnum.QuintellLevelStartTracker, TrackersEnum.NoInternetTracker],
        };
        // The entry for GooglePlay is used although Amazon's comes first, so the platform decides
        // and not the position.
        var lists = AnalyticsImplementationFactory.CreateTrackersList(new AnalyticsSettings
        {
            PlatformsData = [new(AnalyticsSettings.Platform.Amazon, new()), new(AnalyticsSettings.Platform.GooglePlay, wanted)],
        });

        Assert.IsType<MetricsDesignEventTracker>(lists.DesignEventsTrackers[0]);
        // The same tracker wished for in two lists is one shared instance.
        Assert.Same(lists.DesignEventsTrackers[1], Assert.Single(lists.LevelFailTrackers));
        // Both trackers wished for here have no implementation to offer, and together they leave a
        // single dummy; a list with no wishes, as below, stays empty.
        Assert.IsType<DummyEventTracker>(Assert.Single(lists.LevelStartTrackers));
        Assert.Empty(lists.AdImpressionSdkTrackers);
    }

    [Fact]
    public void The_cloud_gets_the_newest_ten_events_from_before_its_start_as_they_were_then()
    {
        using var toolkit = new TestToolkit();
        var tracker = new CloudDesignEventTracker();
        // Twelve events wait for the start and ten are kept, so event_1 and event_2 drop out. The
        // ad_impression events are not sent and take no place in the queue.
        for (var i = 1; i <= 12; i++)
        {
            var designEvent = DesignEventBasic.Custom($"event_{i}");
            tracker.TrackEvent(designEvent);
            tracker.TrackEvent(DesignEventBasic.Custom("ad_impression"));
            // Added after tracking, so it would show up in the body if the queue held the event
            // itself instead of its state at that time.
            designEvent.AddKeyValue("late", true);
        }

        new FirebaseInit().InitializeAsync();
        toolkit.Host.Frames(2);

        Assert.Equal(Enumerable.Range(3, 10).Select(i => $"event_{i}"), toolkit.EventNames);
        Assert.All(toolkit.Events, sent => Assert.Empty(sent.Body));
    }

    /// <summary>
    /// The current culture is German, yet point and comma both work as the decimal mark. Text that
    /// is no number gives 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("0.0125", 0.0125)]
    [InlineData("0,0125", 0.0125)]
    [InlineData("2.5E-05", 0.000025)]
    [InlineData("free", 0)]
    public void Revenue_is_read_with_either_decimal_mark(string raw, double expected)
    {
        using var host = new HeadlessHost();
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        Assert.Equal(expected, AdImpressionSdkEventHelpers.ParseAdImpressionRevenue(raw));
    }

    [Fact]
    public void A_banners_revenue_goes_under_its_own_network_and_a_rectangles_is_not_sent_to_game_metrics()
    {
        using var toolkit = TestToolkit.Started();
        // The network named in the payload is ignored for a banner, and the currency, which the
        // payload lacks, is sent as USD.
        Bus.Raise("ad_impression", new() { ["ad_type"] = "Banner", ["ad_network"] = "Other", ["revenue"] = 0.5 });
        Bus.Raise("ad_impression", new() { ["ad_type"] = "Mrec" });

        Assert.Equal(new AdRevenueRecord("GoogleAdMob", MediationNetwork.GoogleAdMob, "USD", 0.5), toolkit.Vendors.Revenues[0]);
        Assert.Equal([(MetricsAdType.Banner, "AdMob", "banner", "", 0.5)], toolkit.Vendors.MetricsAds);
    }

    /// <summary>
    /// A size of 0 gives Medium and not the lowest tier. The lower bound of Low is inclusive: 3499
    /// is still UltraLow, 3500 is not.
    /// </summary>
    [Theory]
    [InlineData(0, "Medium")]
    [InlineData(3499, "UltraLow")]
    [InlineData(3500, "Low")]
    [InlineData(5200, "Medium")]
    [InlineData(7000, "High")]
    public void Memory_decides_the_devices_tier(int memoryMb, string tier)
    {
        using var host = new HeadlessHost(settings: new() { Device = new() { SystemMemoryMb = memoryMb } });

        Assert.Equal(tier, DeviceTierDetector.CurrentTier.ToString());
    }

    /// <summary>
    /// The first install lies one hour short of three days before the host's clock, and only whole
    /// days count, hence 2. An install ahead of the clock gives no day rather than a negative one.
    /// </summary>
    [Theory]
    [InlineData("2026-01-02T13:00:00.0000000Z", "2")]
    [InlineData("2026-02-01T00:00:00.0000000Z", "")]

    // A date that cannot be read is dropped, and the install counts from the present.
    [InlineData("damaged", "0")]
    public void The_lifetime_day_needs_an_install_date_in_the_past(string installDate, string day)
    {
        using var host = new HeadlessHost();
        SessionStateProvider.SetInstallDate(installDate);

        Assert.Equal(day, TechnicalAnalyticsManager.GetDeviceInfoLifetimeDay());
        Assert.Equal(32, SessionStateProvider.SessionId.Length);
    }
}
