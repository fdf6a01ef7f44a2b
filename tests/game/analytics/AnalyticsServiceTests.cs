/*
 * Tests what the analytics service does with events tracked before the toolkit is ready: queue
 * them, drop the oldest, or give up after a timeout. Each test starts the preparation without
 * awaiting it, tracks events, and only then starts the toolkit, while the recorder stands in for
 * the cloud SDK and shows what was delivered.
 */
namespace Veldrun.Game.Tests;

public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, which puts the recorder in place after the host
    /// is made, as it requires.
    /// </summary>
    private readonly HeadlessHost _host = new(new GameBuild { RegisterAssets = ToolkitAssets.Register });
    private readonly RecordedAnalytics _events = new();
    private readonly AnalyticsService _service = new();

    /// <summary>
    /// The prefix leaves out events that the tests did not track themselves. The query is lazy and
    /// reads the recorder anew at each use.
    /// </summary>
    private IEnumerable<string> Sent => _events.Names.Where(name => name.StartsWith("test_"));

    [Fact]
    public void The_newest_early_calls_are_delivered_in_order_as_they_were_when_made()
    {
        var preparing = Prepare(new AnalyticsServiceConfig { MaxQueueSize = 2 });
        var payload = new Dictionary<string, string> { ["colour"] = "red" };
        _service.TrackDesignEvent("test_a");
        _service.TrackDesignEvent("test_b", payload);
        _service.TrackDesignEvent("test_c");
        // Changed after the call but before delivery: the event must still say red, so the queue
        // may not hold on to the caller's dictionary.
        payload["colour"] = "blue";

        StartToolkit();
        _host.Await(preparing);

        Assert.Equal(["test_b", "test_c"], Sent);
        Assert.Equal(["red"], _events.Values("test_b", "colour"));
        Assert.Single(_host.Logs, entry => entry.Message == "[AnalyticsService] Pending queue overflow (2). Dropped oldest event.");
    }

    [Fact]
    public void After_the_timeout_booting_goes_on_and_only_later_calls_are_sent()
    {
        var preparing = Prepare(new AnalyticsServiceConfig());
        _service.TrackDesignEvent("test_early");
        // The default timeout is pinned between 9.9 and 10.1 seconds: still pending here, done
        // within the next 0.2.
        _host.Run(9.9f);
        Assert.Equal(ServiceStatusType.PENDING, _service.Status);
        _host.Await(preparing, maxSeconds: 0.2f);

        StartToolkit();
        _service.TrackDesignEvent("test_late");

        Assert.Equal(["test_late"], Sent);
        Assert.True(_service.IsReady);
    }

    [Fact]
    public void With_no_queue_and_no_timeout_early_calls_are_dropped_while_preparation_waits()
    {
        var preparing = Prepare(new AnalyticsServiceConfig { QueueEventsUntilReady = false, ReadyWaitTimeoutSeconds = 0f });
        _service.TrackDesignEvent("test_early");
        // Well past the default timeout of about ten seconds, to show that zero means waiting
        // without limit.
        _host.Run(15f);
        Assert.False(preparing.IsCompleted);

        StartToolkit();
        _host.Await(preparing);

        Assert.Empty(Sent);
    }

    public void Dispose() => _host.Dispose();

    private Task Prepare(AnalyticsServiceConfig config) =>
        _service.PrepareService(_host.Container, new CoreConfig { AnalyticsSettings = config });

    private void StartToolkit() => _host.Await(TamoToolKit.Instance.Initilize());
}
