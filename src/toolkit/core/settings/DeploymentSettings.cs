namespace Tamo.TamoToolKit.Runtime;

/// <summary>What belongs to one deployment rather than to the toolkit: its content server and its key-table secrets.</summary>
public sealed class DeploymentSettings
{
    public const string ResourcePath = "ToolkitDataFiles/DeploymentSettings";

    private static readonly SettingsAsset<DeploymentSettings> Asset = new(ResourcePath);

    public static DeploymentSettings Instance => Asset.Value;

    /// <summary>The root of the content server, ending in "/".</summary>
    public required string ContentBaseUrl { get; init; }

    /// <summary>32 ASCII characters.</summary>
    public required string KeyTableKey { get; init; }

    /// <summary>16 ASCII characters.</summary>
    public required string KeyTableIv { get; init; }

    public string CurrencyRatesUrl => ContentBaseUrl + "com.tamo.default.data.toolkit/CurrencyExchangeData.json";
}
