/*
 * Checks the arguments of a tracking call, wraps it in a DeferredCall and hands it to
 * EnqueueOrInvoke, which runs, queues or drops it depending on the toolkit's manager and the
 * configuration. PrepareService supplies that configuration, so nothing can be queued before it
 * has started; it then waits for the manager and drains the queue through Run, the same method
 * that serves direct calls. The queue, the configuration and the ready flag are the state these
 * paths share.
 */
using System.Runtime.CompilerServices;

namespace Analytics;

/// <summary>Forwards the game's events to the toolkit, holding back those that come while it is still starting.</summary>
public sealed class AnalyticsService : IAnalyticsService, IDisposable
{
    private const string LogPrefix = "[AnalyticsService]";
    private const string DefaultLevelType = "Regular";

    private readonly Queue<DeferredCall> _pendingEvents = [];
    private AnalyticsServiceConfig? _config;
    /// <summary>
    /// Records that the manager has been seen ready. IsReady also asks the manager afresh, so a set
    /// flag alone does not make the service ready.
    /// </summary>
    private bool _ready;

    public ServiceStatusType Status { get; set; }

    public bool IsReady => _ready && Manager is not null;

    /// <summary>
    /// Looked up again at each use and null unless the toolkit is initialized and its manager
    /// reports ready, so a non-null result can be called straight away.
    /// </summary>
    private static AnalyticsManager? Manager =>
        TamoToolKit.Instance is { wasInitialized: true, analyticsManager: { IsReady: true } manager } ? manager : null;

    /// <summary>
    /// Stores the configuration before the wait, so that events tracked meanwhile can be queued. A
    /// timeout does not fail the boot: the status still becomes PREPARED, and IsReady tells whether
    /// the manager came.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task PrepareService(Container container, CoreConfig config)
    {
        Log.Info($"{LogPrefix} PrepareService started");
        Status = ServiceStatusType.PENDING;
        _config = config.AnalyticsSettings;

        await WaitForAnalyticsManagerReadyAsync(_config.ReadyWaitTimeoutSeconds).LogFailure();
        _ready = Manager is not null;
        if (_ready)
        {
            DrainPendingEvents();
            Log.Info($"{LogPrefix} PrepareService completed (ready=true)");
        }
        else
        {
            Log.Warning($"{LogPrefix} TamoToolKit AnalyticsManager not ready after timeout ({_config.ReadyWaitTimeoutSeconds}s). "
                + $"Service is PREPARED but events will be {(_config.QueueEventsUntilReady ? "queued." : "dropped.")}");
        }

        Status = ServiceStatusType.PREPARED;
    }

    /// <summary>
    /// A token that is already cancelled makes this return quietly without setting the flag, so
    /// callers that pass one should check IsReady afterwards.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task WaitUntilReadyAsync(CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return;

        await Wait.Until(() => Manager is not null, token);
        _ready = true;
    }

    public void TrackTutorialStep(string? tutorialName, string? step)
    {
        if (string.IsNullOrEmpty(tutorialName) || string.IsNullOrEmpty(step))
        {
            WarnSkipped(nameof(TrackTutorialStep), "empty tutorialName or step");
            return;
        }

        EnqueueOrInvoke(manager => manager.SendTutorialStep(tutorialName, step), $"tutorial_step name={tutorialName} step={step}");
    }

    public void TrackTutorialCompleted() => EnqueueOrInvoke(manager => manager.SendTutorialCompleted(), "tutorial_complete");

    public void TrackLevelStart(int levelNumber, int cycleNumber, int levelIndex, string? levelType)
    {
        // A null or empty type becomes the default before the lambda captures it, so the toolkit
        // and the log line get the same text.
        var type = string.IsNullOrEmpty(levelType) ? DefaultLevelType : levelType;
        EnqueueOrInvoke(
            manager => manager.SendLevelStart(levelNumber, cycleNumber, levelIndex, type),
            $"level_start num={levelNumber} cycle={cycleNumber} idx={levelIndex} type={type}");
    }

    public void TrackLevelFailed() => EnqueueOrInvoke(manager => manager.SendLevelFailed(), "level_fail");

    public void TrackLevelCompleted() => EnqueueOrInvoke(manager => manager.SendLevelCompleted(), "level_complete");

    public void TrackSoftCurrencyTransition(
        CurrencyAnalyticsData? data, IReadOnlyDictionary<string, int>? balanceSnapshotAfter = null)
    {
        if (data is null)
        {
            WarnSkipped(nameof(TrackSoftCurrencyTransition), "null data");
            return;
        }

        // The snapshot is copied because the call may sit in the queue while the caller goes on
        // changing its dictionary.
        var balances = balanceSnapshotAfter?.ToDictionary();
        // The logged balance is the change added to the initial amount: a change of -30 from 100
        // gives after=70.
        EnqueueOrInvoke(
            manager => manager.SendSoftCurrencyTransition(data, balances),
            $"soft_currency_transition name={data.CurrencyName} change={data.CurrencyChangeValue} "
            + $"after={data.CurrencyChangeValue + data.CurrencyInitialAmount} place={data.Place} type={data.TransactionType}");
    }

    public void TrackRewardButtonAppear(string? placementId)
    {
        if (string.IsNullOrEmpty(placementId))
        {
            WarnSkipped(nameof(TrackRewardButtonAppear), "empty placementId");
            return;
        }

        var placement = RewardedAdPlacements.GetNormalized(placementId);
        EnqueueOrInvoke(manager => manager.SendRewardButtonAppear(placement), $"reward_button_appear placement={placement}");
    }

    public void TrackDesignEvent(string? eventName, IReadOnlyDictionary<string, string>? payload = null)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            WarnSkipped(nameof(TrackDesignEvent), "empty eventName");
            return;
        }

        // The copy keeps a queued event apart from later changes to the caller's dictionary, such
        // as further With calls on the same builder. An empty payload is treated like a missing
        // one.
        var copy = payload is { Count: > 0 } ? payload.ToDictionary() : null;
        // The doubled braces print as single ones, so the entries a=1 and b=2 give " payload={a=1,
        // b=2}".
        var entries = copy is null ? "" : $" payload={{{string.Join(", ", copy.Select(entry => $"{entry.Key}={entry.Value}"))}}}";
        EnqueueOrInvoke(
            manager => manager.SendDesignEvent(DesignEventBasic.Custom(eventName, copy)),
            $"design_event name={eventName}{entries}");
    }

    public void Dispose()
    {
        _pendingEvents.Clear();
        _ready = false;
    }

    private static void WarnSkipped(string call, string reason) => Log.Warning($"{LogPrefix} {call} called with {reason}. Skipped.");

    private static Task WaitForAnalyticsManagerReadyAsync(float timeoutSeconds)
    {
        // With a timeout of 10 at real time 5 the wait ends at 15 at the latest. Zero or less sets
        // an infinite deadline, leaving the manager as the one thing that can end the wait.
        var deadline = timeoutSeconds > 0f ? Time.RealNow + timeoutSeconds : double.PositiveInfinity;
        return Wait.Until(() => Manager is not null || Time.RealNow >= deadline);
    }

    private void EnqueueOrInvoke(Action<AnalyticsManager> forward, string logLine)
    {
        var call = new DeferredCall(forward, logLine);
        if (Manager is not null)
        {
            _ready = true;
            Run(call);
        }
        else if (_config is { QueueEventsUntilReady: true })
        {
            Enqueue(call, _config.MaxQueueSize);
        }
        else
        {
            Log.Warning($"{LogPrefix} Event dropped — AnalyticsManager is not ready and queue is disabled.");
        }
    }

    private void Enqueue(DeferredCall call, int bound)
    {
        // With a bound of 256, the 257th event pushes out the oldest and the count stays at 256. A
        // bound of zero or less turns the limit off.
        if (bound > 0 && _pendingEvents.Count >= bound)
        {
            _pendingEvents.Dequeue();
            Log.Warning($"{LogPrefix} Pending queue overflow ({bound}). Dropped oldest event.");
        }

        _pendingEvents.Enqueue(call);
    }

    private void DrainPendingEvents()
    {
        if (_pendingEvents.Count > 0)
            Log.Info($"{LogPrefix} Draining {_pendingEvents.Count} pending event(s).");

        while (_pendingEvents.TryDequeue(out var call))
        {
            // The catch sits inside the loop, so an event that throws is lost alone and the ones
            // behind it are still sent in their order.
            try
            {
                Run(call);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void Run(DeferredCall call)
    {
        // The manager is fetched again because its state may have changed since the caller checked
        // it.
        if (Manager is not { } manager)
            return;

        call.Forward(manager);
        // Logging follows the forward, so a call that throws leaves no line claiming it was sent.
        if (_config is { LogEvents: true })
            Log.Info($"{LogPrefix} {call.LogLine}");
    }

    /// <summary>
    /// The log line is built when the event is tracked, so it shows the values of that moment even
    /// if the call runs later.
    /// </summary>
    private readonly record struct DeferredCall(Action<AnalyticsManager> Forward, string LogLine);
}
