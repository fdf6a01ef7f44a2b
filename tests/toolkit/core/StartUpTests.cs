/*
 * Runs the toolkit's start-up chain on a test host whose clock advances frame by frame, and checks
 * the events it sends, the objects it builds and the time it takes. Each test owns a TestToolkit;
 * whatever should shape the start, such as settings, assets or vendor SDKs, is put in place before
 * Initilize or Start is called. Initilize returns a task that moves on only while the host runs
 * frames, so tests can look at the kit half-way and then await the end. TroubledCloud and
 * PromptCloud replace the cloud vendor through the static VendorSdks, while Step feeds a bare
 * pipeline.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class StartUpTests
{
    public enum Trouble
    {
        /// <summary>
        /// The fetch returns a task that nobody completes, so only a time limit can end the wait.
        /// </summary>
        NeverAnswers,
        /// <summary>
        /// The fetch throws from the call itself, before there is a task to await.
        /// </summary>
        Throws,
        /// <summary>
        /// The fetch completes, and the failure shows only in Info.
        /// </summary>
        Throttled,
        /// <summary>
        /// The dependency check answers Unavailable; the other cases pass that check.
        /// </summary>
        AppUnavailable,
    }

    [Fact]
    public void The_chain_ends_within_a_few_frames_and_reports_the_first_launch()
    {
        using var toolkit = new TestToolkit();
        var raised = 0;
        // Adds 1 when the flag is already set and 100 when it is not, so a total of 1 proves both
        // that the event came once and that wasInitialized was true by then.
        toolkit.Kit.Initialized += () => raised += toolkit.Kit.wasInitialized ? 1 : 100;
        Assert.False(toolkit.Kit.IsAllSdkReady);

        // A second call while the first is under way gets a completed task and starts no second
        // chain. Only the first task tells when the start has ended.
        var first = toolkit.Kit.Initilize();
        Assert.True(toolkit.Kit.Initilize().IsCompletedSuccessfully);
        Assert.False(first.IsCompleted);
        toolkit.Host.Await(first, maxSeconds: 0.3f);

        Assert.Equal(1, raised);
        Assert.True(toolkit.Kit.IsAllSdkReady);
        Assert.True(toolkit.Mediation.IsBannerVisible);
        Assert.NotNull(Scenes.FindFirst<FpsDropMonitor>());
        // Order matters here, and remote_config is expected twice. Advertising and consent events
        // are filtered out, so a change to those does not disturb this list.
        Assert.Equal(
            ["remote_config", "remote_config", "ab_id", "device_info", "version_update", "app_open"],
            toolkit.EventNames.Where(name => !name.StartsWith("ad_") && name != "consent_action"));
        // With no earlier launch on record, the previous version is sent as the word Undefined.
        Assert.Equal("previous_version=Undefined current_version=1.2.0 update_type=undefined", toolkit.Sent("version_update").Body);
        Assert.Empty(toolkit.Host.Errors);
    }

    /// <summary>
    /// device_info is sent again only when the device data differs from the last launch. With 0
    /// bytes used nothing differs; with 1 &lt;&lt; 20, that is 1,048,576 bytes less free space, it
    /// is reported.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1 << 20, true)]
    public void A_later_launch_reports_only_what_has_changed(int bytesUsed, bool reportsDevice)
    {
        using var toolkit = TestToolkit.Started();
        // Read before the relaunch, so that the comparison below shows the id survives from one
        // launch to the next.
        var deviceId = AnalyticsEventBaseParamsProvider.GetDeviceId();
        toolkit.Relaunch();
        toolkit.Vendors.FreeBytes -= bytesUsed;
        toolkit.Start();

        // Started() was the first launch and Start() after Relaunch() is the second.
        Assert.Equal(2, toolkit.Kit.GameStatistic.LaunchCount);
        Assert.Equal(deviceId, toolkit.Sent("app_open")["device_id"]);
        Assert.Equal(reportsDevice, toolkit.EventNames.Contains("device_info"));
        Assert.Empty(toolkit.EventNames.Intersect(["ab_id", "version_update"]));
    }

    [Fact]
    public void Offline_nothing_is_built_until_the_network_returns()
    {
        using var toolkit = new TestToolkit();
        toolkit.Host.Online = false;
        var start = toolkit.Kit.Initilize();
        // At half a second a frame this is 240 frames, far beyond the 0.3 seconds that a start
        // takes online, so the chain is really held and not just slow.
        toolkit.Host.Run(120f, dt: 0.5f);

        var screen = Assert.Single(Scenes.Active.Roots, node => node.Name == "NoInternet");
        // The context exists while the chain waits, but the ad manager has not been built.
        Assert.Null(toolkit.Kit.Context!.adManager);
        Assert.False(start.IsCompleted);

        // The waiting chain resumes by itself, with no second Initilize call. The screen node was
        // kept from before, so IsAlive speaks of that same node and not of a newer one.
        toolkit.Host.Online = true;
        toolkit.Host.Await(start, maxSeconds: 0.3f);
        Assert.False(screen.IsAlive);
    }

    [Theory]
    [InlineData(Trouble.NeverAnswers)]
    [InlineData(Trouble.Throws)]
    [InlineData(Trouble.Throttled)]
    [InlineData(Trouble.AppUnavailable)]
    public void A_back_end_in_trouble_costs_thirty_seconds_and_no_more(Trouble trouble)
    {
        using var toolkit = new TestToolkit();
        // One object plays both vendor roles and must be assigned before Start, so that the chain
        // meets it from its first call.
        var cloud = new TroubledCloud(trouble);
        (VendorSdks.CloudApp, VendorSdks.RemoteConfig) = (cloud, cloud);
        // Stops scaled game time. A limit counted in scaled time would never run out, so the
        // thirty seconds have to be measured on the real clock.
        Time.Scale = 0f;

        toolkit.Start(maxSeconds: 30.5f);

        // The lower bound matters too: the start must use its full waiting time and not give up
        // early. The reading is absolute, so it counts on a new toolkit starting its clock at
        // about zero.
        Assert.InRange(Time.RealNow, 29.9, 30.5);
        // No remote values arrived, so the caller's own default of 42 comes back.
        Assert.Equal(42f, toolkit.Kit.remoteConfigManager.TryGetValue("start_speed", 42f));
        if (trouble == Trouble.Throttled)
        {
            Assert.Equal(
                "sdk_name=Firebase error_code=Failure error_message=Throttled initialization_time=16 fallback_used=True",
                toolkit.Sent("config_failed").Body);
        }
    }

    [Fact]
    public void A_server_that_never_answers_holds_the_start_only_until_its_requests_time_out()
    {
        // The one queued answer serves every request, so all of them hang. Being declared before
        // the toolkit, the server is disposed after it.
        using var server = new LoopbackServer().Then(LoopbackServer.Answer.Never);
        using var toolkit = new TestToolkit(() => TestToolkit.Settings(
            store: new() { CurrencyRatesUrl = server.BaseUrl + "rates.json", StoreDataDownloadUrl = server.BaseUrl },
            bundlesUrl: server.BaseUrl));
        // The default subscription with its default view names a remote bundle, which is what
        // makes the start ask for /Game/Android/paywall.
        Assets.Register(SubscriptionCatalog.ResourcePath, () => new SubscriptionCatalog
        {
            Subscriptions =
            [
                new SubscriptionData
                {
                    Id = SubscriptionsManager.SUBSCRIPTION_DEFAULT_ID, Sku = "sku.main",
                    ViewData = [new SubscriptionViewData(
                        SubscriptionsManager.SUBSCRIPTION_DEFAULT_VIEW_NAME, null, null, new() { BundleName = "paywall", PrefabName = "Paywall" })],
                },
            ],
        });

        // The rates, then three tries at the main paywall, each given up after its time limit.
        toolkit.Start(maxSeconds: 45f);

        Assert.Equal(1, server.Paths.Count(path => path == "/rates.json"));
        Assert.Equal(3, server.Paths.Count(path => path == "/Game/Android/paywall"));
        Assert.Contains(server.Paths, path => path.EndsWith("/storeData/GooglePlay/storeData.json", StringComparison.Ordinal));

        // Each try at the store data is reported as it fails, and the download's result once more at the end of start-up.
        Assert.Equal(
            [.. Enumerable.Range(1, 3).Select(attempt => $"status=ConnectionError attempt={attempt} error_message=Request timeout"),
             "status=ConnectionError attempt=1 error_message=Request timeout"],
            toolkit.Events.Where(sent => sent.Name == "remote_sku").Select(sent => sent.Body));
    }

    /// <summary>
    /// With the standard limiters the banner shows after the placement; with custom ones it stays
    /// hidden. In both cases it is still hidden while the two handlers run.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_start_up_placement_runs_once_the_game_has_heard_of_the_start_and_the_banner_follows(
        bool customLimiters, bool bannerAfter)
    {
        using var toolkit = new TestToolkit(() => TestToolkit.Settings(ads: new() { UseCustomAdsLimiters = customLimiters }));
        var heard = new List<string>();
        toolkit.Kit.Initialized += () => heard.Add($"initialized, banner {toolkit.Mediation.IsBannerVisible}");
        var start = toolkit.Kit.Initilize();
        // Subscribed after the call because the manager is reached through the kit once Initilize
        // has returned its task; the placement is processed later, so nothing is missed.
        toolkit.Kit.OffersManager.OnPlacementProcessed += placement => heard.Add($"{placement}, banner {toolkit.Mediation.IsBannerVisible}");

        toolkit.Host.Await(start, maxSeconds: 1f);
        // One more frame after the task ends, so that the placement and the banner have had their
        // turn before the checks.
        toolkit.Host.Frame();

        Assert.Equal(["initialized, banner False", "app_startup, banner False"], heard);
        Assert.Equal(bannerAfter, toolkit.Mediation.IsBannerVisible);
    }

    [Theory]
    [InlineData(false, typeof(AdsLimiter))]
    [InlineData(true, typeof(AdsLimiterUnderSubscription))]
    public void The_pacing_rules_follow_the_subscriptions_that_are_active_at_start(bool lessAds, Type expected)
    {
        using var toolkit = new TestToolkit();
        Assets.Register(SubscriptionCatalog.ResourcePath, () => new SubscriptionCatalog
        {
            Subscriptions = [new SubscriptionData { Id = "calm", Sku = "sku.calm", LessAds = lessAds }],
        });
        var start = toolkit.Kit.Initilize();
        // Taken while the chain is still running. The final limiter must be another instance even
        // when its type is the plain AdsLimiter.
        var firstLimiter = toolkit.Kit.adManager.AdsLimiter;

        toolkit.Host.Await(start, maxSeconds: 1f);

        var limiter = toolkit.Kit.adManager.AdsLimiter;
        // An exact match, so a derived limiter does not pass for its base type.
        Assert.IsType(expected, limiter, exactMatch: true);
        Assert.NotSame(firstLimiter, limiter);
        // The kit's own property must follow the replacement and not keep the first limiter.
        Assert.Same(limiter, toolkit.Kit.AdsLimiter);
    }

    [Fact]
    public void A_configuration_that_came_in_time_is_not_raised_again_by_the_fallback()
    {
        // The check for remote_config can hold only because Started() hands over a toolkit without
        // the events of its own start.
        using var toolkit = TestToolkit.Started();
        Bus.Raise(GameLoopEnum.RemoteConfigUpdated, []);
        // Forty seconds go past the thirty after which the fallback steps in, so a late raise
        // would be caught.
        toolkit.Host.Run(40f);

        Assert.DoesNotContain("remote_config", toolkit.EventNames);
    }

    [Fact]
    public void A_configuration_already_in_when_the_set_up_looks_for_it_is_not_raised_again_by_the_fallback()
    {
        using var toolkit = new TestToolkit();
        var cloud = new PromptCloud();
        (VendorSdks.CloudApp, VendorSdks.RemoteConfig) = (cloud, cloud);
        toolkit.Start();
        // Start() leaves its events in the list, and a normal start sends remote_config, so they
        // are cleared to leave only what comes afterwards.
        toolkit.Events.Clear();
        toolkit.Host.Run(40f);

        Assert.DoesNotContain("remote_config", toolkit.EventNames);
    }

    [Fact]
    public void The_settings_are_let_go_of_and_loaded_again_on_demand()
    {
        using var toolkit = new TestToolkit();
        var during = SDKSettings.Instance;
        // While an instance is held, assigning another has no effect; the getter still returns the
        // first.
        SDKSettings.Instance = new SDKSettings();
        Assert.Same(during, SDKSettings.Instance);

        toolkit.Start();

        // The start drops the instance it used, so this read loads a fresh one. Code that keeps a
        // reference across the start holds the old object.
        Assert.NotSame(during, SDKSettings.Instance);
        Assert.Equal("banner", SDKSettings.Instance.GetKey(SdkKeyNames.BannerUnit));
        // An unknown key gives an empty string, not null and not an exception.
        Assert.Equal("", SDKSettings.Instance.GetKey("Missing"));
    }

    [Fact]
    public void A_key_table_that_cannot_be_read_fails_the_start()
    {
        // Two rows share the name Twice, so the table cannot become a set of unique keys. The
        // ArgumentException reaches the caller of Start and the kit stays uninitialized.
        using var toolkit = new TestToolkit(() => new SDKSettings
        {
            TextKeys = TestToolkit.EncipherTable(("Twice", "a"), ("Twice", "b")),
            StoreSettings = new() { StoreDataDownloadUrl = "" },
        });

        Assert.Throws<ArgumentException>(() => toolkit.Start());
        Assert.False(toolkit.Kit.wasInitialized);
    }

    [Fact]
    public void A_step_that_says_no_ends_the_chain_without_an_error()
    {
        var ran = new List<int>();
        // The second step returns false, so the third must not run. The chain's task still ends
        // successfully: false means stop, not failure.
        var chain = new InitializationPipeline(new Step(ran, goOn: true), new Step(ran, goOn: false), new Step(ran, goOn: true));

        Assert.True(chain.RunAsync(new TamoToolKitContext()).IsCompletedSuccessfully);
        Assert.Equal([0, 1], ran);
    }

    [Fact]
    public void Attribution_reaches_later_events_and_a_link_overwrites_only_what_it_brings()
    {
        using var toolkit = TestToolkit.Started();
        var listener = toolkit.Vendors.ConversionListener!;
        // Text that is not JSON is dropped without a trace, so no update kind is recorded.
        listener.onConversionDataSuccess("not json");
        Assert.Null(AttributionDataStore.GetLastUpdateKind());

        // af_channel is present but null, so channel supplies the ad channel, web.
        listener.onConversionDataSuccess("""{"media_source":"search","campaign":"spring","af_channel":null,"channel":"web"}""");
        // The link carries a campaign only: spring becomes summer, while search and web stay from
        // the conversion data.
        listener.onAppOpenAttribution("""{"campaign":"summer"}""");
        toolkit.Kit.analyticsManager.SendDesignEvent("probe");

        var probe = toolkit.Sent("probe");
        Assert.Equal(("search", "summer", "web"), (probe["traffic_source"], probe["campaign"], probe["ad_channel"]));
        Assert.Equal(AttributionUpdateKind.AppOpenLink, AttributionDataStore.GetLastUpdateKind());
        Assert.Equal(1, Prefs.GetInt("AF_InstallRecorded"));
    }

    private sealed class Step(List<int> ran, bool goOn) : BaseInitializationStep
    {
        public override Task<bool> Execute()
        {
            // Adds the number of runs so far, so the shared list reads 0, 1, 2 in order of
            // execution. It counts runs and does not tell which step ran.
            ran.Add(ran.Count);
            return Task.FromResult(goOn);
        }
    }

    private sealed class TroubledCloud(Trouble trouble) : ICloudAppSdk, IRemoteConfigSdk
    {
        /// <summary>
        /// The same for each trouble; it is the fetch or the dependency check that sets the cases
        /// apart.
        /// </summary>
        public FetchInfo Info => new(FetchStatus.Failure, FetchFailureReason.Throttled);

        public IReadOnlyDictionary<string, string> AllValues => new Dictionary<string, string>();

        public Task<DependencyStatus> CheckDependenciesAsync() =>
            Task.FromResult(trouble == Trouble.AppUnavailable ? DependencyStatus.Unavailable : DependencyStatus.Available);

        public void Start() { }

        public Task ActivateAsync() => Task.CompletedTask;

        /// <summary>
        /// The last arm serves Throttled and AppUnavailable: the fetch ends normally and leaves the
        /// caller to read the failure from Info.
        /// </summary>
        public Task FetchAsync(TimeSpan cacheExpiration) => trouble switch
        {
            Trouble.NeverAnswers => new TaskCompletionSource().Task,
            Trouble.Throws => throw new InvalidOperationException("The SDK fell over."),
            _ => Wait.Seconds(0f),
        };
    }

    /// <summary>Answers at once, so that the configuration is in before the start-up chain first asks.</summary>
    private sealed class PromptCloud : ICloudAppSdk, IRemoteConfigSdk
    {
        public FetchInfo Info => new(FetchStatus.Success);

        public IReadOnlyDictionary<string, string> AllValues => new Dictionary<string, string>();

        public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

        public void Start() { }

        public Task ActivateAsync() => Task.CompletedTask;

        /// <summary>
        /// A finished task lets an awaiting caller go on without giving up the frame, as the
        /// completed tasks of the other methods here do.
        /// </summary>
        public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;
    }
}
