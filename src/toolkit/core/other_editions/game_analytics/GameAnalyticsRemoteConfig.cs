using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

public sealed class GameAnalyticsInit() : PlaceholderInit("[SDKes] GameAnalytics Initilize");

/// <summary>A vendor that has to be asked, once a second, whether its configuration has come.</summary>
public class GameAnalyticsRemoteConfig : PlaceholderRemoteConfig
{
    private const float PollSeconds = 1f;

    /// <summary>An edition with the vendor's SDK asks it here.</summary>
    public virtual bool IsConfigReady() => false;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task CheckForConfigUpdate()
    {
        await WaitUntilIsReady();
        RaiseEventConfigUpdated();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task WaitUntilIsReady()
    {
        bool ready;
        do
        {
            ready = IsConfigReady();
            await Wait.RealSeconds(PollSeconds);
        }
        while (!ready);
    }
}

public sealed class GABoolValue : PlaceholderValue;

public sealed class GAFloatValue : PlaceholderValue;

public sealed class GAIntValue : PlaceholderValue;

public sealed class GAStringValue : PlaceholderValue;
