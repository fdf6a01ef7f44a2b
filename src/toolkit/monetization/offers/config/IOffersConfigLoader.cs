namespace Tamo.TamoToolKit.Runtime;

/// <summary>Where the offers document comes from.</summary>
public interface IOffersConfigLoader
{
    /// <summary>The document's text, possibly empty.</summary>
    string GetConfig();
}

/// <summary>Takes the document from remote configuration, and falls back on the one built in.</summary>
public sealed class OffersRemoteConfigLoader(RemoteConfigManager remoteConfigManager) : IOffersConfigLoader
{
    public const string RemoteKey = "offersConfig";

    public const string DefaultResourcePath = "DefaultOffersConfig";

    public string GetConfig()
    {
        var remote = remoteConfigManager.TryGetValue(RemoteKey, "");
        if (!string.IsNullOrEmpty(remote))
            return remote;

        TamoGamesLoger.DebugLog($"{nameof(OffersRemoteConfigLoader)} No offers config found in RemoteConfig, using default from Resources");
        if (Assets.Load<string>(DefaultResourcePath) is { } builtIn)
            return builtIn;

        TamoGamesLoger.DebugError($"{nameof(OffersRemoteConfigLoader)} Default offers config not found at Resources/{DefaultResourcePath}");
        return "";
    }
}
