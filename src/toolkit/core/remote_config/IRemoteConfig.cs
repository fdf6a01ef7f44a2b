namespace Tamo.TamoToolKit.Runtime;

/// <summary>A vendor's remote-configuration back-end.</summary>
public interface IRemoteConfig
{
    /// <summary>Until this is true every read answers the caller's default.</summary>
    bool IsInitialized { get; }

    /// <summary>Called when the configuration could not be had. A failure is not an announcement.</summary>
    Action<RemoteConfigFailedWrapper>? OnConfigFailed { get; set; }

    /// <summary>Starts the back-end; may complete before the values are ready.</summary>
    Task InitAsync();

    /// <summary>Announces on the bus that the values can be read. The back-end calls it, never the manager.</summary>
    void RaiseEventConfigUpdated();

    string GetConfigVersion();

    string GetReceivedRemoteConfigJson();
}

/// <summary>One failed attempt to get the configuration; <c>InitTime</c> is in milliseconds since the back-end started.</summary>
public readonly record struct RemoteConfigFailedWrapper(
    string SdkName, string FailCode, string FailMessage, long InitTime, bool FallbackUsed);
