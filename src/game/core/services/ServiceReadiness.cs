using System.Runtime.CompilerServices;

namespace Core.Services;

/// <summary>For objects that exist before the game has booted and need a service that has.</summary>
public static class ServiceReadiness
{
    /// <summary>Runs the action in the first frame that finds the service prepared, unless cancelled before.</summary>
    public static void WhenPrepared(this IService service, Action action, CancellationToken token)
    {
        RunAsync().Forget();

        [AsyncMethodBuilder(typeof(TaskBuilder))]
        async Task RunAsync()
        {
            while (service.Status != ServiceStatusType.PREPARED)
                await Wait.NextFrame(token);

            action();
        }
    }
}
