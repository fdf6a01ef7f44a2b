using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

/// <summary>Starts work that nobody awaits. Cancellation is always silent.</summary>
public static class ForgottenTasks
{
    /// <summary>A failure goes to the log.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            _ = LogFailureAsync(task);
    }

    /// <summary>A failure goes nowhere.</summary>
    public static void ForgetQuietly(this Task task) => _ = task;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task LogFailureAsync(Task task)
    {
        // Suppressed, so that the common case of cancellation does not throw a second time.
        await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (task.Exception?.InnerException is { } failure and not OperationCanceledException)
            Log.Exception(failure);
    }
}
