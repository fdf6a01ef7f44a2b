namespace Tamo.TamoToolKit.Runtime;

/// <summary>The subscription products and their paywalls. Every lookup takes the first match in this order.</summary>
public sealed class SubscriptionCatalog
{
    public const string ResourcePath = "ToolkitDataFiles/SubscriptionDataCatalog";

    public IReadOnlyList<SubscriptionData> Subscriptions { get; init; } = [];

    /// <summary>The shipped catalogue; empty, with an error line, when the asset is missing.</summary>
    public static SubscriptionCatalog Load()
    {
        if (Assets.Load<SubscriptionCatalog>(ResourcePath) is { } catalog)
            return catalog;

        TamoGamesLoger.DebugError($"[SubscriptionCatalog] No catalogue at {ResourcePath}");
        return new SubscriptionCatalog();
    }

    public List<SubscriptionData> GetSubscriptionsByLessAds() => [.. Subscriptions.Where(subscription => subscription.LessAds)];

    public bool ValidateSubscriptionDublicateIds() => Subscriptions.GroupBy(subscription => subscription.Id).All(group => group.Count() == 1);

    public bool ValidateFieldsFullness() =>
        Subscriptions.All(subscription => !string.IsNullOrWhiteSpace(subscription.Id) && !string.IsNullOrWhiteSpace(subscription.Sku));
}

/// <summary>One subscription product: its store ids, what it switches off, and its paywalls.</summary>
public sealed class SubscriptionData
{
    public required string Id { get; init; }

    public required string Sku { get; init; }

    public string ParentSku { get; init; } = "";

    public IReadOnlyList<SubscriptionFallbackData> FallbackSkus { get; init; } = [];

    public bool DisableInter { get; init; }

    public bool DisableBanner { get; init; }

    /// <summary>Fewer interstitials rather than none; the ad limiter reads it.</summary>
    public bool LessAds { get; init; }

    public IReadOnlyList<SubscriptionViewData> ViewData { get; init; } = [];

    public bool IsDefault { get; init; }

    /// <summary>For editing the catalogue: a store id carries the application's identifier.</summary>
    public static bool ValidateSku(object? value) => value?.ToString()?.Contains(App.Name, StringComparison.Ordinal) == true;

    public static bool NotEmpty(object? value) => !string.IsNullOrEmpty(value?.ToString());
}

/// <summary>Another store id under which the same subscription is sold.</summary>
/// <param name="ParentSku">Empty means the owning subscription's parent.</param>
public sealed record SubscriptionFallbackData(string Sku, string ParentSku = "");

/// <summary>One paywall of a subscription: a template of our own, possibly replaced by a downloaded one.</summary>
public sealed class SubscriptionViewData(
    string name, Template<SubscriptionView>? amazonPrefab, Template<SubscriptionView>? gpPrefab, PrefabBundle? remoteSettings)
{
    private readonly Template<SubscriptionView>? _amazonPrefab = amazonPrefab;
    private readonly Template<SubscriptionView>? _gpPrefab = gpPrefab;
    private Template? _remotePrefab;

    public string Name { get; } = name;

    public PrefabBundle RemoteSettings { get; } = remoteSettings ?? new PrefabBundle();

    /// <summary>Kept for the other store's edition; this one never shows it.</summary>
    public Template<SubscriptionView>? AmazonPrefab => _amazonPrefab;

    /// <summary>The downloaded template when it is a paywall, else our own.</summary>
    public Template<SubscriptionView>? ViewPrefab
    {
        get
        {
            if (_remotePrefab is null)
                return _gpPrefab;
            if (_remotePrefab is BundleTemplate remote && remote.As<SubscriptionView>() is { } view)
                return view;

            TamoGamesLoger.DebugLog($"SubscriptionView with name {Name} has no SubscriptionView component");
            return _gpPrefab;
        }
    }

    public void SetRemotePrefab(Template? prefab) => _remotePrefab = prefab;
}
