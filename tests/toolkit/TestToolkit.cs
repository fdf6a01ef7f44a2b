/*
 * Runs the toolkit on a headless host over a temporary folder. The constructor describes the game
 * and calls Launch, which makes the host and fresh vendors; Start then initialises the toolkit,
 * and Started does both. A remote config or preference that the start should see has to be written
 * between the two. Relaunch repeats Launch over the kept folder, so saved data survives while the
 * recorded events do not.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>
/// The toolkit on a headless host,
/// with settings of the test's choosing and vendors that record what they are given.
/// </summary>
public sealed class TestToolkit : IDisposable
{
    /// <summary>
    /// The 32 ASCII characters give the 32 bytes of an AES-256 key, and the 16 below give the one
    /// block that the initialisation vector needs.
    /// </summary>
    private const string Key = "0123456789ABCDEF0123456789ABCDEF";
    private const string Iv = "1234567890123456";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-");
    private readonly GameBuild _build;

    /// <summary>Launches a host on which the toolkit has not been started yet.</summary>
    public TestToolkit(Func<SDKSettings>? settings = null)
    {
        _build = new GameBuild
        {
            Version = "1.2.0",
            Scenes = [new("First", _ => { })],
            RegisterAssets = () => RegisterAssets(settings ?? (() => Settings())),
        };
        Launch();
    }

    /// <summary>
    /// Replaced by Relaunch, as are Vendors and Mediation, so a reference taken earlier still
    /// points at the closed launch.
    /// </summary>
    public HeadlessHost Host { get; private set; } = null!;

    public RecordingVendors Vendors { get; private set; } = null!;

    public ScriptedMediation Mediation { get; private set; } = null!;

    public TamoToolKit Kit => TamoToolKit.Instance;

    /// <summary>What has reached cloud analytics.</summary>
    public List<SentEvent> Events => Vendors.CloudEvents;

    /// <summary>
    /// Evaluated anew on each enumeration, so it follows events that arrive later.
    /// </summary>
    public IEnumerable<string> EventNames => Events.Select(sent => sent.Name);

    /// <summary>A toolkit that is up, with the events of its start forgotten.</summary>
    public static TestToolkit Started(string? remoteConfig = null, Func<SDKSettings>? settings = null)
    {
        var toolkit = new TestToolkit(settings);
        if (remoteConfig is not null)
            toolkit.WriteRemoteConfig(remoteConfig);
        toolkit.Start();
        toolkit.Events.Clear();
        return toolkit;
    }

    /// <summary>
    /// A store given here replaces the default one whole, so its two URLs are then the caller's to
    /// set.
    /// </summary>
    public static SDKSettings Settings(
        RemoteConfigSettings.SDK vendor = RemoteConfigSettings.SDK.Firebase,
        AdsSettings? ads = null,
        Template<MockAdsView>? mockAds = null,
        Template<MockPurchaseView>? mockPurchase = null,
        Template? inputBlock = null,
        IAPSettings? store = null,
        string bundlesUrl = "") => new()
        {
            TextKeys = EncipherTable(
                (SdkKeyNames.InterstitialUnit, "inter"), (SdkKeyNames.RewardedUnit, "rewarded"),
                (SdkKeyNames.BannerUnit, "banner"), (SdkKeyNames.AttributionSdk, "attribution")),
            RemoteConfigSettings = new() { SelectedSDK = vendor },
            AdsSettings = ads ?? new(),
            MockViewSettings = new() { MockAdsView = mockAds, MockPurchaseView = mockPurchase },
            RateUsSettings = new() { IsEnabled = false },
            StoreSettings = store ?? new() { CurrencyRatesUrl = "", StoreDataDownloadUrl = "" },
            SubscriptionSettings = new() { RemoteSubUrl = bundlesUrl, InputBlockLoading = inputBlock },
            OfferSettings = new() { RemoteSubUrl = bundlesUrl },
            NoInternetConnectionSettings = new() { NoInternetPrefab = new Template(() => new Node("NoInternet")) },
        };

    /// <summary>
    /// Writes the pairs as JSON text, enciphers it with AES-CBC, padded to whole 16-byte blocks,
    /// and encodes the result as Base64. One pair ("a", "b") makes 38 bytes of JSON, 48 after
    /// padding, and 64 characters of Base64. Names and keys are not escaped, so they must hold no
    /// quotes or backslashes, and characters outside ASCII are lost.
    /// </summary>
    public static string EncipherTable(params (string Name, string Key)[] pairs)
    {
        var entries = pairs.Select(pair => $$"""{"_keyName":"{{pair.Name}}","_key":"{{pair.Key}}"}""");
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(Key);
        return Convert.ToBase64String(
            aes.EncryptCbc(Encoding.ASCII.GetBytes($$"""{"keys":[{{string.Join(',', entries)}}]}"""), Encoding.ASCII.GetBytes(Iv)));
    }

    /// <summary>Collects the names of the given bus events as they are raised.</summary>
    public static List<string> Listen(params string[] eventNames)
    {
        // The list is handed back live and goes on filling after the return; the handlers are not
        // removed here.
        var heard = new List<string>();
        foreach (var name in eventNames)
            EventsObserver.Instance.SubscribeToEvent(name, _ => heard.Add(name));
        return heard;
    }

    public void WriteRemoteConfig(string text) => File.WriteAllText(Path.Combine(_folder.FullName, RemoteConfigFile.FileName), text);

    /// <param name="offTheWire">The time that the loopback's answers take is not counted: for a start whose requests are all answered.</param>
    public void Start(float maxSeconds = 1f, bool offTheWire = false) => Host.Await(Kit.Initilize(), maxSeconds, offTheWire);

    /// <summary>The only event of that name that has reached cloud analytics.</summary>
    public SentEvent Sent(string name) => Assert.Single(Events, sent => sent.Name == name);

    /// <summary>Quits, and launches again on the same data folder.</summary>
    public void Relaunch()
    {
        // The old host is closed first, so that two hosts do not work on the same folder.
        Host.Dispose();
        Launch();
    }

    public void Dispose()
    {
        // The host is closed before the folder it works in is deleted.
        Host.Dispose();
        _folder.Delete(recursive: true);
    }

    private static void RegisterAssets(Func<SDKSettings> settings)
    {
        // The key and vector must be the ones EncipherTable uses, or the key table in the settings
        // could not be read. The .invalid domain is reserved and leads to no server.
        Assets.Register(DeploymentSettings.ResourcePath, () =>
            new DeploymentSettings { ContentBaseUrl = "https://content.invalid/", KeyTableKey = Key, KeyTableIv = Iv });
        Assets.Register(SDKSettings.ResourcePath, settings);
        Assets.Register(AnalyticsSettings.ResourcePath, () =>
            new AnalyticsSettings { PlatformsData = [new(AnalyticsSettings.Platform.GooglePlay, Trackers())] });
    }

    private static TrackersEnumHolder Trackers()
    {
        // An event kind reaches Events only if a cloud tracker is listed for it, so a test that
        // expects a new kind there needs it added below.
        TrackersEnum[] cloud = [TrackersEnum.CloudDesignEventTracker];
        return new TrackersEnumHolder
        {
            SendAbGroupVersionTrackers = cloud,
            DesignEventsTrackers = cloud,
            LevelStartTrackers = cloud,
            LevelCompleteTrackers = cloud,
            LevelFailTrackers = cloud,
            SoftCurrencyTrackers = cloud,
            HardCurrencyTrackers = cloud,
            PurchaseStartTrackers = cloud,
            PurchaseSuccessTrackers = cloud,
            CustomPurchaseSuccessTrackers = cloud,
            PurchaseFailTrackers = cloud,
            SubscriptionShowTrackers = cloud,
            OfferShowTrackers = [TrackersEnum.MetricsOfferShowTracker, TrackersEnum.CloudDesignEventTracker],
            BalanceSnapshotTrackers = cloud,
            RemoteReceivedTrackers = [TrackersEnum.CloudRemoteReceivedEventTracker],
            AdImpressionSdkTrackers =
                [TrackersEnum.CloudAdImpressionTracker, TrackersEnum.AttributionAdRevenueTracker,
                 TrackersEnum.MetricsAdImpressionTracker],
        };
    }

    private void Launch()
    {
        Host = new HeadlessHost(_build, new HostSettings { DataFolder = _folder.FullName });
        Vendors = new RecordingVendors();
        // These slots are static and belong to the latest launch: with two toolkits at once, both
        // would report to the second one's vendors. They are filled here so that they are in place
        // before Start.
        VendorSdks.CloudAnalytics = Vendors;
        VendorSdks.GameMetrics = Vendors;
        VendorSdks.Attribution = Vendors;
        VendorSdks.AdMediation = Mediation = new ScriptedMediation();
        DeviceInfoProvider.FreeSpaceProvider = Vendors;
    }
}
