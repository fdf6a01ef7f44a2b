using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>A cloud app that needs nothing, and so is always available.</summary>
public sealed class LocalCloudApp : ICloudAppSdk
{
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await Wait.NextFrame();
        return DependencyStatus.Available;
    }

    public void Start()
    {
    }
}

/// <summary>Discards every event.</summary>
public sealed class LocalCloudAnalytics : ICloudAnalyticsSdk
{
    public void LogEvent(string name, IReadOnlyList<CloudParameter> parameters)
    {
    }
}

/// <summary>Shows no prompt and never receives anything.</summary>
public sealed class LocalPushMessaging : IPushMessagingSdk
{
    public event Action<string> TokenReceived
    {
        add { }
        remove { }
    }

    public event Action<string> MessageReceived
    {
        add { }
        remove { }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task RequestPermissionAsync() => await Wait.NextFrame();
}
