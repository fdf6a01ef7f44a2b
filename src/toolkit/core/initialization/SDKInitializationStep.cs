using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Starts the vendors side by side. Later steps wait only for what they need of them.</summary>
public sealed class SDKInitializationStep : BaseInitializationStep
{
    public override Task<bool> Execute()
    {
        Trace("Start Sdk Init");
        foreach (var sdk in Context.SdksToInit)
        {
            Trace($"Start {sdk.GetType().Name} initialization");
            InitializeSDK(sdk).ForgetQuietly();
        }

        Trace("All sdk started initialization");
        return Task.FromResult(true);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task InitializeSDK(ISDKInit sdk)
    {
        await sdk.InitializeAsync();
        sdk.DebugInitilize();
        Trace($"{sdk.GetType().Name} initialization finished");
    }
}
