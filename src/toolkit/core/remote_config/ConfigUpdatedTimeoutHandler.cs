/*
 * Runs a callback after a real-time wait, unless that wait throws first; Cancel signals the token
 * that the wait was given.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>A one-shot timer for a configuration that may never be announced.</summary>
public sealed class ConfigUpdatedTimeoutHandler
{
    public const int CONFIG_UPDATE_TIMEOUT_SECONDS = 30;

    /// <summary>
    /// Never replaced, so a cancelled handler cannot time again; a new wait needs a new instance.
    /// </summary>
    private readonly CancellationTokenSource _timeoutCancellationTokenSource = new();

    public void OnTimeOut(Action callback) => WaitThenCallAsync(callback).ForgetQuietly();

    public void Cancel() => _timeoutCancellationTokenSource.Cancel();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task WaitThenCallAsync(Action callback)
    {
        await Wait.RealSeconds(CONFIG_UPDATE_TIMEOUT_SECONDS, _timeoutCancellationTokenSource.Token);
        callback();
    }
}
