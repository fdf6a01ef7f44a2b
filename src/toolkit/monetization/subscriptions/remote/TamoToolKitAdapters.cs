namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>Turns log events into analytics design events.</summary>
public sealed class TamoToolKitLogEvent : ISendLogEvent
{
    public void SendLogEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        TamoToolKit.Instance.analyticsManager.SendDesignEvent(eventName, values);
}

/// <summary>Writes log events to the engine log instead of analytics.</summary>
public sealed class DebugSendLogEvent : ISendLogEvent
{
    public void SendLogEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        Log.Info(string.Concat(values.Select(pair => $"{pair.Key} {pair.Value} \n").Prepend($"{eventName} \n")));
}

/// <summary>Reads texts from the toolkit's remote configuration.</summary>
public sealed class TamoToolKitRemoteStringValue : IGetRemoteStringValue
{
    public Task<string> GetRemoteStringValue(string key, string defaultValue)
    {
        try
        {
            return Task.FromResult(TamoToolKit.Instance.remoteConfigManager.TryGetValue(key, defaultValue));
        }
        catch (Exception exception)
        {
            return Task.FromException<string>(exception);
        }
    }
}

/// <summary>Answers every remote text with its default.</summary>
public sealed class DebugGetRemoteStringValue : IGetRemoteStringValue
{
    public Task<string> GetRemoteStringValue(string key, string defaultValue) => Task.FromResult(defaultValue);
}
