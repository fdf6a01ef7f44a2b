using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The partner's back-end, which announces its configuration when it is asked to.</summary>
public sealed class ZelkanRemoteConfig : PlaceholderRemoteConfig
{
    /// <summary>The partner's SDK would raise this; it is not part of this edition.</summary>
    public event Action OnConfigUpdated
    {
        add { }
        remove { }
    }

    public Task AwaitableInitAsync()
    {
        TamoGamesLoger.DebugLog("[ZelkanSdkApp] WaitForRemoteConfigUpdate");
        RaiseEventConfigUpdated();
        return Task.CompletedTask;
    }

    public override void RaiseEventConfigUpdated()
    {
        TamoGamesLoger.DebugLog("[ZelkanRemoteConfig] RaiseEventConfigUpdated");
        base.RaiseEventConfigUpdated();
    }
}

/// <summary>The partner's configuration document, of which this edition never has one.</summary>
public static class ZelkanConfigHelper
{
    public static JObject? GetJsonObject() => null;

    public static void UpdateConfig()
    {
    }
}

public sealed class ZelkanBoolValue : PlaceholderValue;

public sealed class ZelkanFloatValue : PlaceholderValue;

public sealed class ZelkanIntValue : PlaceholderValue;

public sealed class ZelkanStringValue : PlaceholderValue;
