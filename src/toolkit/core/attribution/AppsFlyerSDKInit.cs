using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts the attribution SDK on an object that lives as long as the process, to receive its callbacks.</summary>
public sealed class AppsFlyerSDKInit : ISDKInit
{
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task InitializeAsync()
    {
        var node = Node.Create(nameof(AppsFlyerInit));
        var receiver = node.Add(new AppsFlyerInit());
        node.MakePersistent();
        await receiver.InitializeSdkAsync();
    }

    public void DebugInitilize() => Log.Info("[SDKes] AppsFlyer Initilize");
}
