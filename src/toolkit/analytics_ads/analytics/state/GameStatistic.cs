/*
 * Turns bus events into play statistics that other code reads through properties. The constructor
 * counts the launch, sets the time marks and subscribes; from then on level, ad, currency and
 * pause events reach the private handlers. Counters behind IntPref fields and the keyed
 * AdWatchCount and TotalSpent entries go to the preferences, while the session's level details and
 * time marks live in memory only. Playtime is added in slices by UpdatePlaytime, which is called
 * at level changes, pauses, focus changes, low memory, quitting and each read of the total.
 */
using Keys = Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// How much the player has played, watched and spent, as heard on the bus.
/// Lifetime counts live in the preferences.
/// </summary>
public sealed class GameStatistic
{
    private const string AdWatchCountPrefix = "AdWatchCount_";
    private const string TotalSpentPrefix = "TotalSpentCurrency_";

    private static readonly IntPref StoredLevelNumber = new("LevelNumber", fallback: 1, min: 1);
    private static readonly IntPref TotalPlayTime = IntPref.Count("TotalPlayTimeSeconds");
    private static readonly IntPref StoredLevelStartCount = IntPref.Count("LevelStartCount");
    private static readonly IntPref StoredLaunchCount = IntPref.Count("LaunchCount");

    private readonly DateTime _sessionStartTime;

    private DateTime _lastPlaytimeUpdate;
    private DateTime _levelStartTime;
    private DateTime _levelEndTime;

    /// <summary>Counts a launch, so there must be only one in a process.</summary>
    public GameStatistic()
    {
        StoredLaunchCount.Increment();
        Prefs.Save();
        // All four marks share one moment, so the time spent on a level is zero until a level has
        // been entered and ended.
        _sessionStartTime = _lastPlaytimeUpdate = _levelStartTime = _levelEndTime = Time.UtcNow;
        SubscribeToEvents();
        App.FocusChanged += _ => UpdatePlaytime();
        App.Quitting += UpdatePlaytime;
        App.LowMemory += UpdatePlaytime;
    }

    public int LevelNumber
    {
        get => StoredLevelNumber.Read();
        set => StoredLevelNumber.Write(value);
    }

    public int LevelStartCount
    {
        get => StoredLevelStartCount.Read();
        set => StoredLevelStartCount.Write(value);
    }

    public int LaunchCount
    {
        get => StoredLaunchCount.Read();
        set
        {
            StoredLaunchCount.Write(value);
            Prefs.Save();
        }
    }

    /// <summary>
    /// Reading has a side effect: the time since the last update is added first, so that the total
    /// is current.
    /// </summary>
    public int TotalPlayTimeSeconds
    {
        get
        {
            UpdatePlaytime();
            return TotalPlayTime.Read();
        }
    }

    /// <summary>Levels started in this process.</summary>
    public int SessionLevel { get; set; }

    public int LevelIndex { get; set; } = 1;

    public int LevelCycleNumber { get; set; }

    public int PreviousLevelNumber { get; set; }

    public string? CurrentLevelType { get; set; }

    /// <summary>Whole seconds since the toolkit started.</summary>
    public int CurrentSessionTime => WallClock.SecondsSince(_sessionStartTime);

    /// <summary>Whole seconds between the last level's start and its end.</summary>
    public int TimeSpendOnLevel => (int)(_levelEndTime - _levelStartTime).TotalSeconds;

    public int GetAdWatchCount(AdTypes type) => AdWatchCount(type).Read();

    /// <summary>
    /// The key must come out as OnCurrencyTransition builds it from the payload's texts, or the
    /// amount is looked up under another entry.
    /// </summary>
    public int GetSpentCurrency(CurrencyType type, string? currencyName = null) =>
        TotalSpent(CurrencyKey(type.ToString(), currencyName)).Read();

    /// <summary>
    /// Replaces the stored count, whereas UpdateTotalSpentCurrencyInCache adds to the stored
    /// amount.
    /// </summary>
    public void UpdateAdWatchCountInCache(AdTypes type, int count) => AdWatchCount(type).Write(count);

    public void UpdateTotalSpentCurrencyInCache(string currencyKey, long amount) => TotalSpent(currencyKey).Add(amount);

    /// <summary>Gaps shorter than a second add up until they reach one; a clock that was set back adds nothing.</summary>
    public void UpdatePlaytime()
    {
        var seconds = WallClock.SecondsSince(_lastPlaytimeUpdate);
        // Returning before the mark moves lets short gaps add up: a call after 0.6 seconds adds
        // nothing, and one at 1.2 seconds adds 1.
        if (seconds < 1)
            return;

        TotalPlayTime.Add(seconds);
        _lastPlaytimeUpdate = Time.UtcNow;
    }

    private void SubscribeToEvents()
    {
        var bus = new BusSubscriptions();
        bus.Add(GameLoopEnum.Win, EndLevel);
        bus.Add(GameLoopEnum.Fail, EndLevel);
        bus.Add(GameLoopEnum.Start, LevelStart);
        // Continuing enters the level without LevelStart, so neither the start count nor the
        // session's level count grows.
        bus.Add(GameLoopEnum.Continued, EnterLevel);
        bus.Add(GameLoopEnum.Leaved, EndLevel);
        // Ads are counted when they are hidden, and only for these three types.
        foreach (var type in (AdTypes[])[AdTypes.Interstitial, AdTypes.Rewarded, AdTypes.Banner])
            bus.Add(type, AdActionsEnum.Hidden, payload => IncrementAdWatchCount(type, payload.OrEmpty()));
        bus.Add(CurrencyAnalyticsData.CurrencyTransitionEventName, OnCurrencyTransition);
        bus.Add(ApplicationFocusHandler.ApplicationPauseEvent, _ => UpdatePlaytime());
    }

    private void LevelStart(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        StoredLevelStartCount.Increment();
        SessionLevel++;
        // Has to run before EnterLevel, which overwrites LevelNumber. With 4 stored and 5 in the
        // payload, the previous level becomes 4 and the current one 5.
        PreviousLevelNumber = LevelNumber != 0 ? LevelNumber : payload.GetOr(Keys.LevelNumber, 0);
        EnterLevel(payload);
    }

    private void EnterLevel(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        UpdatePlaytime();
        // A payload without a number, cycle or index keeps the present value. The level type below
        // has no such fallback to its earlier value.
        LevelNumber = payload.GetOr(Keys.LevelNumber, LevelNumber);
        LevelCycleNumber = payload.GetOr(Keys.LevelCycleNumber, LevelCycleNumber);
        LevelIndex = payload.GetOr(Keys.LevelIndex, LevelIndex);
        CurrentLevelType = payload.Text(Keys.LevelType);
        // Moving both marks together resets the time spent on the level to zero; EndLevel later
        // moves the end alone.
        _levelStartTime = _levelEndTime = Time.UtcNow;
    }

    private void EndLevel(EventPayload? payload)
    {
        UpdatePlaytime();
        _levelEndTime = Time.UtcNow;
    }

    private void IncrementAdWatchCount(AdTypes type, EventPayload payload)
    {
        // A payload without a result counts as watched; any other result than Watched is left out.
        if (payload.GetOr(Keys.AdWatchResult, AdActionsEnum.Watched) == AdActionsEnum.Watched)
            AdWatchCount(type).Increment();
    }

    private void OnCurrencyTransition(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (payload.Text(Keys.CurrencyTransitionType) != nameof(CurrencyTransactionType.Outcome))
            return;

        var currencyKey = CurrencyKey(payload.Text(Keys.CurrencyType), payload.Text(Keys.CurrencyName));
        // Widened to long before Abs, because Math.Abs on the smallest int throws an
        // OverflowException. A change of -50 adds 50 to the spent total.
        UpdateTotalSpentCurrencyInCache(currencyKey, Math.Abs((long)payload.GetOr(Keys.CurrencyChangeValue, 0)));
    }

    /// <summary>
    /// Type "Soft" with name "Gem" gives "Soft_Gem"; without a name the type stands alone.
    /// </summary>
    private static string CurrencyKey(string type, string? name) => string.IsNullOrEmpty(name) ? type : $"{type}_{name}";

    private static IntPref AdWatchCount(AdTypes type) => IntPref.Count(AdWatchCountPrefix + type);

    private static IntPref TotalSpent(string currencyKey) => IntPref.Count(TotalSpentPrefix + currencyKey);
}
