namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>
/// Turns each paywall through its numbered variants, one step every time it closes, and remembers where each stands
/// between launches. How many variants a view has comes from remote configuration.
/// </summary>
public sealed class RemoteSubWeel
{
    public const string WHEEL_INDEX_KEY = "wheel_index_save_key";

    private const int _defaultWheelIndex = 1;

    /// <summary>Each view's variant, which is never negative: one past the variants that there are now turns to the first.</summary>
    private static readonly CountTablePref StoredIndices = new(WHEEL_INDEX_KEY);

    private readonly RemoteConfigManager _remoteConfigManager;
    private readonly Dictionary<string, int> _wheelIndex = [];

    public RemoteSubWeel(RemoteConfigManager remoteConfigManager, SubscriptionsManager subscriptionsManager)
    {
        _remoteConfigManager = remoteConfigManager;
        subscriptionsManager.OnSubscriptionClosed += OnSubscriptionClosed;
        Load();
    }

    /// <summary>Raised with the subscription id and the view name after an index is set.</summary>
    public event Action<string, string>? OnWheelIndexChanged;

    public int GetCurrentIndex(string subscriptionId, string viewName) => _wheelIndex.GetValueOrDefault(Key(subscriptionId, viewName));

    /// <summary>What the variant adds to the bundle name: nothing for the first.</summary>
    public string GetCurrentRemotePostfix(string subscriptionId, string viewName) =>
        GetCurrentIndex(subscriptionId, viewName) is var index and > 0 ? Extensions.ToText(index) : "";

    public void TrackSubscriptionIndex(string subscriptionId, string viewName)
    {
        var variants = _remoteConfigManager.TryGetValue($"{subscriptionId}_{viewName}_wheel", _defaultWheelIndex);
        TamoGamesLoger.DebugLog($"[SubWheel] TrackSubscriptionIndex {subscriptionId} {viewName} {variants}");
        if (variants < 2)
            RemoveFromWheelIndex(subscriptionId, viewName);
        else
            UpdateWheelIndex(subscriptionId, viewName, variants);
    }

    public int UpdateWheelIndex(string subscriptionId, string viewName, int variants)
    {
        // A step from the top of the range stops there, which is past every variant, so the wheel turns to the first.
        var following = Saturating.Add(GetCurrentIndex(subscriptionId, viewName), 1);
        var next = following < variants ? following : 0;
        TamoGamesLoger.DebugLog($"[SubWheel] UpdateWheelIndex {subscriptionId} {viewName} {next}");
        SetCurrentIndex(subscriptionId, viewName, next);
        return next;
    }

    public void SetCurrentIndex(string subscriptionId, string viewName, int index)
    {
        _wheelIndex[Key(subscriptionId, viewName)] = index;
        Save();
        OnWheelIndexChanged?.Invoke(subscriptionId, viewName);
    }

    /// <summary>The variant that is loaded stays until the next launch: nothing reloads it.</summary>
    public void RemoveFromWheelIndex(string subscriptionId, string viewName)
    {
        _wheelIndex.Remove(Key(subscriptionId, viewName));
        Save();
    }

    // Joined without a separator, as stored indices from earlier runs are keyed.
    private static string Key(string subscriptionId, string viewName) => subscriptionId + viewName;

    private void OnSubscriptionClosed(SubscriptionClosedEventArgs closed) => TrackSubscriptionIndex(closed.Id, closed.ViewName);

    private void Save()
    {
        StoredIndices.Write(_wheelIndex);
        Prefs.Save();
    }

    private void Load()
    {
        foreach (var (key, index) in StoredIndices.Read())
            _wheelIndex[key] = index;
    }
}
