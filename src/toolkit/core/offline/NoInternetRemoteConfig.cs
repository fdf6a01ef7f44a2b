namespace Tamo.TamoToolKit.Runtime.NoInternet;

/// <summary>Stands in until the real back-end is installed. It is never initialized, so every read gives its default.</summary>
public sealed class NoInternetRemoteConfig : RemoteConfigBackEnd
{
    public override bool IsInitialized
    {
        get
        {
            TamoGamesLoger.DebugLog("[NoInternet] Remote Config Is Initialized");
            return false;
        }
    }

    public override Task InitAsync()
    {
        TamoGamesLoger.DebugLog("[NoInternet] Remote Config Init");
        return Task.CompletedTask;
    }

    public override void RaiseEventConfigUpdated()
    {
    }
}
