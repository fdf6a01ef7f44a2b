using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The back-end when no vendor is selected: it announces an empty configuration a moment after it starts.</summary>
public sealed class DummyRemoteConfig : RemoteConfigBackEnd
{
    private const float AnnounceDelaySeconds = 0.1f;

    public override Task InitAsync()
    {
        TamoGamesLoger.DebugLog("[Dummy Inited DummyTempRemoteConfig]");
        IsInitialized = true;
        RaiseEventConfigUpdated();
        return Task.CompletedTask;
    }

    public override void RaiseEventConfigUpdated() => AnnounceAsync().ForgetQuietly();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task AnnounceAsync()
    {
        await Wait.RealSeconds(AnnounceDelaySeconds);
        Log.Info("[DummyRemoteConfig] RaiseEventConfigUpdated");
        base.RaiseEventConfigUpdated();
    }
}

/// <summary>The getter that answers every key with its default.</summary>
public sealed class DummyValue : IRemoteConfigValueGetter
{
    public T TryGetValue<T>(string id, T defaultValue)
    {
        TamoGamesLoger.DebugLog($"[DummyValue] TryGetValue: {id}");
        return defaultValue;
    }
}
