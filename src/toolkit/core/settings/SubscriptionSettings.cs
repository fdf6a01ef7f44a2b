namespace Tamo.TamoToolKit.Runtime;

/// <summary>The paywall section of the settings.</summary>
public sealed class SubscriptionSettings
{
    /// <summary>This edition sells no subscriptions.</summary>
    public bool IsEnabled => false;

    /// <summary>The base address of the remote paywall bundles.</summary>
    public string RemoteSubUrl { get; init; } = DeploymentSettings.Instance.ContentBaseUrl;

    public Template? InputBlockLoading { get; init; }

    public AutoShowSelectionMode AutoShowSelectionMode { get; init; }

    public IReadOnlyList<SubscriptionAutoShowData> AutoShowData { get; init; } = [];

    // The rest is kept for assets of other editions. Remote configuration and the catalogue decide these here.
    public int ShowSubscriptionEvery { get; init; } = 5;

    public int ShowSubscriptionAfterNLaunches { get; init; } = 1;

    public int CdShowSubscription { get; init; }

    public string RemoteSubBundleName { get; init; } = "subscriptionbundle";

    public string RemoteSubAssetName { get; init; } = "SubscriptionRemotePrefab";

    public string RemoteSubVersion { get; init; } = "1.0.0";

    public Template? AmazonViewPrefab { get; init; }

    public Template? GoogleViewPrefab { get; init; }
}

public enum AutoShowSelectionMode
{
    FirstAvailable,
}

/// <summary>A paywall that may be opened without the player asking for it.</summary>
public sealed record SubscriptionAutoShowData(string SubscriptionId, string ViewName);
