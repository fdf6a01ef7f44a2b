namespace Tamo.TamoToolKit.Runtime;

/// <summary>The offers section of the settings.</summary>
public sealed class OfferSettings
{
    /// <summary>The base address of the remote offer view bundles.</summary>
    public string RemoteSubUrl { get; init; } = DeploymentSettings.Instance.ContentBaseUrl;
}
