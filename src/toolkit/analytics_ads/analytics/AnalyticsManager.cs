/*
 * Builds analytics events and passes them to the tracker lists held by one
 * AnalyticsTrackersHolder, either when a caller invokes a Send method or when the event bus fires.
 * The constructor creates the domain managers, keeps them both as properties and in an array, then
 * lets each one register its bus handlers in the shared subscription list. SetTrackers swaps the
 * holder here and in every domain manager, and sets IsReady. Disposing the subscription list ends
 * the bus side, while direct calls do not depend on it.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Where every report ends up: builds its event and hands it to the trackers listed for that kind.</summary>
public sealed partial class AnalyticsManager : IReadyCheck, IDisposable
{
    private static readonly FlagPref AbGroupEventSent = new("IsAbGroupEventSent");

    private readonly BusSubscriptions _subscriptions = new();
    private readonly GameStatistic _gameStatistics;
    private readonly Func<string, string, int> _getWheelIndex;
    /// <summary>
    /// Same instances as the properties below, so SetTrackers and SubscribeToEvents can reach them
    /// in one loop; a manager left out of this array would get neither new trackers nor bus
    /// handlers.
    /// </summary>
    private readonly BaseEventManager[] _eventManagers;

    private AnalyticsTrackersHolder _trackers;

    /// <param name="getWheelIndex">Which paywall variant is up, by subscription id and view name.</param>
    public AnalyticsManager(GameStatistic gameStatistics, AnalyticsTrackersHolder trackers, Func<string, string, int> getWheelIndex)
    {
        _gameStatistics = gameStatistics;
        _trackers = trackers;
        _getWheelIndex = getWheelIndex;
        // Each element assigns its property and joins the array in one expression. The array must
        // be filled before SubscribeToEvents, which loops over it.
        _eventManagers =
        [
            Ads = new AdEventsManager(trackers),
            Error = new ErrorEventsManager(trackers),
            PurchaseEvents = new PurchaseEventsManager(trackers),
            Economy = new EconomyEventsManager(trackers),
            Technical = new TechnicalAnalyticsManager(trackers),
            Session = new SessionEventsManager(trackers),
            Gameplay = new GameplayEventsManager(trackers),
            Progression = new ProgressionEventsManager(trackers),
        ];
        SubscribeToEvents();
    }

    /// <summary>Until the real trackers are installed every operation works, but its events are lost.</summary>
    public bool IsReady { get; private set; }

    public TechnicalAnalyticsManager Technical { get; }

    public ErrorEventsManager Error { get; }

    public SessionEventsManager Session { get; }

    public GameplayEventsManager Gameplay { get; }

    public ProgressionEventsManager Progression { get; }

    public PurchaseEventsManager PurchaseEvents { get; }

    public AdEventsManager Ads { get; }

    public EconomyEventsManager Economy { get; }

    public bool IsAbGroupEventSent
    {
        get => AbGroupEventSent.Read();
        private set => AbGroupEventSent.Write(value);
    }

    public void SetTrackers(AnalyticsTrackersHolder trackers)
    {
        _trackers = trackers;
        // Each manager holds its own reference to the trackers, so replacing only the field here
        // would leave them sending to the old ones.
        foreach (var manager in _eventManagers)
            manager.SetTrackers(trackers);
        IsReady = true;
    }

    public int GetWheelIndex(string subscriptionId, string viewName) => _getWheelIndex(subscriptionId, viewName);

    public void SendDesignEvent(string eventName, IReadOnlyDictionary<string, string>? payload = null) =>
        SendDesignEvent(DesignEventBasic.Custom(eventName, payload));

    /// <summary>Adds the common parameters to the event's own payload, and sends it.</summary>
    public void SendDesignEvent(DesignEvent designEvent) =>
        _trackers.DesignEventsTrackers.Track(new DesignEventExtended(designEvent).AddBaseParams());

    /// <summary>
    /// Goes to the given tracker alone and sends the event as it stands, without the common
    /// parameters that the overload above adds.
    /// </summary>
    public void SendDesignEvent(DesignEvent designEvent, ITracker tracker) => tracker.TrackEvent(designEvent);

    public void SendRewardButtonAppear(string adPlacement) =>
        _trackers.RewardButtonAppearTrackers.Track("reward_button_appear", new() { { DesignEventKeys.AdPlacement, adPlacement } });

    /// <summary>Reports the A/B group, once for each install.</summary>
    public void SendConfigVersionEvent()
    {
        if (IsAbGroupEventSent)
            return;

        _trackers.AbGroupVersionTrackers.Track(DesignEventKeys.RemoteConfigVersion, []);
        // Written only after Track returns, so an exception there leaves the flag unset and the
        // next call tries again.
        IsAbGroupEventSent = true;
    }

    public void SendRemoteConfigLoadedEvent(string? configJson) =>
        SendDesignEvent("remote_config", new EventValues { { "config_json", configJson ?? "{}" } });

    public void Dispose() => _subscriptions.Dispose();

    private void SubscribeToEvents()
    {
        foreach (var manager in _eventManagers)
            manager.SubscribeEvents(_subscriptions);
        SubscribeToVideoAds(AdTypes.Interstitial);
        SubscribeToVideoAds(AdTypes.Rewarded);
        SubscribeToSales();
        _subscriptions.Add(EventsNameCreator.GetName(AnalyticsEventsEnum.UserIdObtained), OnUserIdObtained);
    }

    private void OnUserIdObtained(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // Both keys are required: with one missing, nothing is tracked and the stored user id
        // keeps its earlier value.
        if (!payload.TryGet(ObservableEventKeys.UserId, out string? userId)
            || !payload.TryGet(ObservableEventKeys.Platform, out string? platform))
            return;

        _trackers.UserInfoTrackers.Track(
            "user_info", new() { { DesignEventKeys.UserId, userId }, { DesignEventKeys.Platform, platform } });
        SessionStateProvider.UserId = userId;
    }
}
