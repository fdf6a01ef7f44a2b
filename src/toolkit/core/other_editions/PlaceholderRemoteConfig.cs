namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The back-end of a vendor whose SDK is not part of this edition:
/// initialized at once, it announces nothing by itself.
/// </summary>
public abstract class PlaceholderRemoteConfig : RemoteConfigBackEnd
{
    public override Task InitAsync()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }
}

/// <summary>The getter of such a vendor: every key has its default.</summary>
public abstract class PlaceholderValue : IRemoteConfigValueGetter
{
    public T TryGetValue<T>(string id, T defaultValue) => defaultValue;
}
