namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reads keys of one type from a vendor. A missing or malformed value gives the default, never an error.</summary>
public interface IRemoteConfigValueGetter
{
    T TryGetValue<T>(string id, T defaultValue);
}
