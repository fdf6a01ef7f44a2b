using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>Real services never answer inside the call, and their callers rely on that; so neither do the stand-ins.</summary>
internal static class NextFrame
{
    public static void Run(Action action) => RunAsync(action).Forget();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public static async Task RunAsync(Action action)
    {
        await Wait.NextFrame();
        action();
    }
}
