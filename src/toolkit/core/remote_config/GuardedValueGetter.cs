namespace Tamo.TamoToolKit.Runtime;

/// <summary>A getter whose read may fail: the failure is reported and the default stands.</summary>
public abstract class GuardedValueGetter : IRemoteConfigValueGetter
{
    public T TryGetValue<T>(string id, T defaultValue)
    {
        object? value = null;
        try
        {
            value = Read(id, defaultValue);
        }
        catch (Exception e)
        {
            RemoteValueException.Show(GetType().Name, e, id);
        }

        return value is null ? defaultValue : (T)value;
    }

    /// <summary>The key's value, or null when it has none.</summary>
    protected abstract object? Read(string id, object? defaultValue);
}

/// <summary>Reports a remote value that could not be read. Despite the name, nothing is thrown.</summary>
public static class RemoteValueException
{
    public static void Show(string className, Exception e, string id) =>
        TamoGamesLoger.DebugLog($"[{className}] incorrect Id {e.Message} id: {id}");
}
