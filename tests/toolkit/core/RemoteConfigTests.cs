/*
 * Follows remote configuration from a JSON file through the start of the toolkit to the values,
 * events and debug panel that depend on it. The file has to be written before the start, because
 * that is when it is fetched; until then reads give their defaults. Each vendor's back end
 * converts values by its own rules, so the same JSON may read differently. The later tests drive
 * back ends directly to check when they become ready and when they announce an update.
 */
using SDK = Tamo.TamoToolKit.Runtime.RemoteConfigSettings.SDK;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// For Firebase 3.5 is no integer and gives the default, while 4294967297, which is 2^32 + 1,
    /// wraps to 1; ByteBrew gives the default for it. The text 1,5 fails as a float for Firebase,
    /// but ByteBrew takes the comma as a group mark and reads 15. Null is false for Firebase and
    /// the default for ByteBrew. With both flags set, Firebase's rules apply.
    /// </summary>
    [Theory]
    [InlineData(SDK.Firebase, "12", 7, 12)]
    [InlineData(SDK.Firebase, "3.5", 7, 7)]
    [InlineData(SDK.Firebase, "4294967297", 7, 1)]
    [InlineData(SDK.Firebase, "3.5", 1f, 3.5f)]
    [InlineData(SDK.Firebase, "\"1,5\"", 1f, 1f)]
    [InlineData(SDK.Firebase, "\"YES\"", false, true)]
    [InlineData(SDK.Firebase, "\"maybe\"", true, true)]
    [InlineData(SDK.Firebase, "null", true, false)]
    [InlineData(SDK.Firebase, "\"\"", "default", "default")]
    [InlineData(SDK.Firebase, "\"2026-01-02T03:04:05Z\"", "", "2026-01-02T03:04:05Z")]
    [InlineData(SDK.Firebase, "{ \"a\": 1 }", "", "{\"a\":1}")]
    [InlineData(SDK.Firebase | SDK.ByteBrew, "1", false, true)]
    [InlineData(SDK.ByteBrew, "1", false, false)]
    [InlineData(SDK.ByteBrew, "\" TRUE \"", false, true)]
    [InlineData(SDK.ByteBrew, "null", true, true)]
    [InlineData(SDK.ByteBrew, "\"1,5\"", 1f, 15f)]
    [InlineData(SDK.ByteBrew, "4294967297", 7, 7)]
    [InlineData(SDK.GameAnalytics, "12", 7, 7)]
    public void Each_vendor_reads_a_value_its_own_way<T>(SDK vendor, string json, T defaultValue, T expected)
    {
        using var toolkit = new TestToolkit(() => TestToolkit.Settings(vendor));
        // The value goes in as raw JSON, so a case that means a string brings its own quotes.
        toolkit.WriteRemoteConfig($$"""{ "key": {{json}} }""");
        toolkit.Start();

        Assert.Equal(expected, toolkit.Kit.remoteConfigManager.TryGetValue("key", defaultValue));
    }

    [Fact]
    public void Reads_give_their_defaults_until_the_fetch_and_events_carry_the_version_after_it()
    {
        using var toolkit = new TestToolkit();
        toolkit.WriteRemoteConfig("""{ "inters_cd": 5, "ab_id": "B", "sizes": [1, 2] }""");
        // Started but not awaited, so the next line reads before the fetch and sees the defaults.
        var start = toolkit.Kit.Initilize();
        Assert.Equal((30, true), (RemoteConfigValues.inters_cd, RemoteConfigValues.sub_view_finger));

        toolkit.Host.Await(start);

        Assert.Equal(5, RemoteConfigValues.inters_cd);
        Assert.Equal([1, 2], toolkit.Kit.remoteConfigManager.TryGetValue<int[]>("sizes", []));
        // The value exists but is no array of integers, so the default comes back.
        Assert.Equal([9], toolkit.Kit.remoteConfigManager.TryGetValue<int[]>("ab_id", [9]));
        var opened = toolkit.Sent("app_open");
        // The one ab_id from the file fills three parameters of the event.
        Assert.All(["ab_id", "ab_test_id", "remote_config_id"], key => Assert.Equal("B", opened[key]));
    }

    /// <summary>
    /// Besides a text without content, the cases are an object cut short, one with a brace too many
    /// and valid JSON that is not an object. None may leave a partial result such as inters_cd.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"inters_cd\": 5")]
    [InlineData("{ \"inters_cd\": 5 } }")]
    [InlineData("[1, 2]")]
    public void A_broken_file_is_a_warning_and_no_values(string text)
    {
        using var toolkit = TestToolkit.Started(text);

        Assert.Equal("{}", toolkit.Kit.remoteConfigManager.GetReceivedRemoteConfigJson());
        Assert.Single(
            toolkit.Host.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(RemoteConfigFile.FileName));
    }

    [Fact]
    public void Game_metrics_is_asked_after_thirty_seconds_even_if_it_never_started()
    {
        using var toolkit = TestToolkit.Started();
        toolkit.Vendors.MetricsNeverStart = true;
        // Built by hand after the switch above, so its wait begins here and not with the toolkit's
        // start.
        var backEnd = new ByteBrewRemoteConfig();
        var init = backEnd.InitAsync();

        toolkit.Host.Run(29.5f);
        Assert.False(backEnd.IsInitialized);
        // 29.5 s have passed, so the limit of 30 s falls within this last second.
        toolkit.Host.Await(init, maxSeconds: 1f);
        Assert.True(backEnd.IsInitialized);
    }

    [Fact]
    public void The_debug_switch_opens_a_panel_whose_buttons_reach_their_listeners()
    {
        // Without IsDebug there is no button to find. This toolkit is disposed before the next is
        // created.
        using (TestToolkit.Started())
            Assert.Null(ScriptedClicks.FindReachable("Debug"));

        using var toolkit = TestToolkit.Started("""{ "IsDebug": true }""");
        object? level = null;
        DebugConsoleHandler.OnLevelClick += asked => level = asked;
        Bus.Raise(GameLoopEnum.RemoteConfigUpdated, []);
        toolkit.Host.Frame();

        toolkit.Host.Click("Debug");
        // The click gives the field the focus, without which the typed digits would not reach it.
        toolkit.Host.Click("InputValue");
        toolkit.Host.Keyboard.Type("12");
        toolkit.Host.Frames(5);
        toolkit.Host.Click("LoadLevel");
        toolkit.Host.Click("ShowMediationDebugger");

        // The listener gets the typed text as a string, not as a number.
        Assert.Equal("12", level);
        Assert.Single(Scenes.FindAll<Canvas>());
        Assert.Single(toolkit.Host.Logs, entry => entry.Message == "Mediation debugger");
    }

    [Fact]
    public void Back_ends_of_other_editions_announce_only_when_their_vendor_does()
    {
        using var host = new HeadlessHost();
        var heard = TestToolkit.Listen("RemoteConfigUpdated");
        var (listening, partner) = (new DevToDevRemoteConfig(), new ZelkanRemoteConfig());
        // All three report themselves ready, but none announces an update by that alone.
        Assert.All<IRemoteConfig>([listening, partner, new GameAnalyticsRemoteConfig()], backEnd =>
        {
            host.Await(backEnd.InitAsync());
            Assert.True(backEnd.IsInitialized);
        });
        Assert.Empty(heard);

        // Here the announcement comes from the vendor's listener, and below from the partner's own
        // awaited start, one each.
        DevToDevRemoteConfigListener.RaiseConfigUpdated();
        host.Await(partner.AwaitableInitAsync());
        Assert.Equal(2, heard.Count);
    }
}
