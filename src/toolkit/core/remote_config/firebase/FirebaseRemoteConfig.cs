/*
 * Requests a fetch once the Firebase app has started, then acts on the status that the SDK
 * reports. Success activates the values and announces them on the bus, failure goes to
 * OnConfigFailed, and any other status is only logged. The task from InitAsync is completed just
 * before the fetch begins, so it says nothing about the result.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Fetches the configuration once in a run, activates it and announces it. A failed fetch is not retried.</summary>
public sealed class FirebaseRemoteConfig : RemoteConfigBackEnd
{
    /// <summary>
    /// SuppressThrowing lets the code after an await run even when the task failed. The context
    /// flag has to be named as well, because options without it do not resume on the captured
    /// context.
    /// </summary>
    private const ConfigureAwaitOptions WhateverTheOutcome =
        ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing;

    private TaskCompletionSource? _fetchRequested;
    private DateTime? _initStartTimeUtc;

    private static IRemoteConfigSdk Sdk => VendorSdks.RemoteConfig;

    /// <summary>Completes when the fetch has been requested, not when values have arrived.</summary>
    public override Task InitAsync()
    {
        _fetchRequested = new TaskCompletionSource();
        _initStartTimeUtc = Time.UtcNow;
        FirebaseInit.WhenInited(() => FetchDataAsync().ForgetQuietly());
        return _fetchRequested.Task;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        _fetchRequested?.TrySetResult();
        var fetch = Sdk.FetchAsync(cacheExpiration: TimeSpan.Zero);
        // The outcome is read from the task afterwards, so a cancelled or faulted fetch still
        // reaches FetchComplete.
        await fetch.ConfigureAwait(WhateverTheOutcome);
        FetchComplete(fetch);
    }

    public override void RaiseEventConfigUpdated()
    {
        var payload = new EventPayload();
        foreach (var (key, value) in Sdk.AllValues)
            payload[key] = value;

        TamoToolKit.Instance.Context?.analyticsManager?.SendRemoteConfigLoadedEvent(payload.ToJson());
        Bus.Raise(GameLoopEnum.RemoteConfigUpdated, payload);
    }

    public override string GetConfigVersion() => RemoteConfigValues.ab_id;

    public override string GetReceivedRemoteConfigJson()
    {
        try
        {
            return Sdk.AllValues.ToJson();
        }
        catch (Exception e)
        {
            Log.Warning($"[FirebaseRemoteConfig] GetReceivedRemoteConfigJson: {e.Message}");
            return "{}";
        }
    }

    /// <summary>
    /// Gives 0 before InitAsync has run, and also if the clock was set back: a start at 12:00:05
    /// read at 12:00:03 is -2000 ms, which is raised to 0.
    /// </summary>
    public long GetInitializationTimeMs() =>
        _initStartTimeUtc is { } start ? Math.Max(0, (long)(Time.UtcNow - start).TotalMilliseconds) : 0;

    private void FetchComplete(Task fetch)
    {
        Log.Info(
            fetch.IsCanceled ? "Fetch canceled." : fetch.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");
        // Set whatever the outcome, so after a failed fetch the manager still asks the getters.
        IsInitialized = true;

        var info = Sdk.Info;
        if (info.Status == FetchStatus.Success)
            ActivateAsync(info).ForgetQuietly();
        else if (info.Status == FetchStatus.Failure)
            ReportFailure(info);
        else
            Log.Info("Latest Fetch call still pending.");
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ActivateAsync(FetchInfo info)
    {
        // Activation is awaited before the announcement, so that subscribers do not read while it
        // is still running.
        await Sdk.ActivateAsync().ConfigureAwait(WhateverTheOutcome);
        Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime:u}).");
        RaiseEventConfigUpdated();
    }

    private void ReportFailure(FetchInfo info)
    {
        if (info.FailureReason == FetchFailureReason.Throttled)
            Log.Info($"Fetch throttled until {info.ThrottledUntil:u}");
        else if (info.FailureReason == FetchFailureReason.Error)
            Log.Info("Fetch failed for unknown reason");

        // Called for every failure reason, including those that the branches above do not log.
        OnConfigFailed?.Invoke(new RemoteConfigFailedWrapper(
            "Firebase", nameof(FetchStatus.Failure), info.FailureReason.ToString(), GetInitializationTimeMs(), FallbackUsed: true));
    }
}
