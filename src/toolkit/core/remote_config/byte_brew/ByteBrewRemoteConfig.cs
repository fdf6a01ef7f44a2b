/*
 * Waits for the SDK, which ByteBrewInit starts, and then requests the configuration with a
 * callback. The task from InitAsync stays pending until that callback first runs.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Remote configuration from the game-metrics SDK, which reports each load and never a failure.</summary>
public sealed class ByteBrewRemoteConfig : RemoteConfigBackEnd
{
    private const int InitWaitTimeoutSeconds = 30;
    private const float InitWaitIntervalSeconds = 0.5f;

    private TaskCompletionSource? _firstReport;

    /// <summary>Completes at the SDK's first report.</summary>
    public override Task InitAsync()
    {
        TamoGamesLoger.DebugLog("[ByteBrewRemoteConfig] Remote config initialize started!");
        _firstReport = new TaskCompletionSource();
        WaitByteBrewThenLoadConfig().ForgetQuietly();
        return _firstReport.Task;
    }

    public override string GetConfigVersion() => RemoteConfigValues.ab_id;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task WaitByteBrewThenLoadConfig()
    {
        // Allows up to 60 waits of half a second, 30 seconds in all, and leaves early once the SDK
        // is up.
        for (var waited = 0f; !ByteBrewInit.IsInitialized && waited < InitWaitTimeoutSeconds; waited += InitWaitIntervalSeconds)
            await Wait.RealSeconds(InitWaitIntervalSeconds);

        if (!ByteBrewInit.IsInitialized)
            TamoGamesLoger.DebugLog("[ByteBrewRemoteConfig] ByteBrew not initialized after timeout, loading remote config anyway.");
        VendorSdks.GameMetrics.RequestRemoteConfig(OnRemoteConfigsUpdated);
    }

    private void OnRemoteConfigsUpdated()
    {
        TamoGamesLoger.DebugLog("[ByteBrewRemoteConfig] Remote config updated!");
        // Must precede the announcement, since the manager answers with defaults while this is
        // false.
        IsInitialized = true;
        RaiseEventConfigUpdated();
        // The SDK may report again; TrySetResult then does nothing, where SetResult would throw.
        _firstReport?.TrySetResult();
    }
}
