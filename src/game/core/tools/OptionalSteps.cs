using System.Runtime.CompilerServices;

namespace Core.Tools;

/// <summary>For steps that are worth waiting for but not worth stopping the game for.</summary>
public static class OptionalSteps
{
    /// <summary>Completes when the task ends, logging its failure instead of passing it on.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public static async Task LogFailure(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
