namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// A back-end that has no version and no received values,
/// and announces with an empty payload, until told otherwise.
/// </summary>
public abstract class RemoteConfigBackEnd : IRemoteConfig
{
    public virtual bool IsInitialized { get; protected set; }

    public Action<RemoteConfigFailedWrapper>? OnConfigFailed { get; set; }

    public abstract Task InitAsync();

    public virtual void RaiseEventConfigUpdated() => Bus.Raise(GameLoopEnum.RemoteConfigUpdated, []);

    public virtual string GetConfigVersion() => "";

    public virtual string GetReceivedRemoteConfigJson() => "";
}
