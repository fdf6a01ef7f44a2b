/*
 * Builds named analytics events by filling one event's values and then wrapping it in a
 * DesignEventExtended, the type on which callers go on to chain. The level builders first put the
 * shared level keys in through AddLevel, the video ad builders go through VideoAd, and all
 * builders end in Named, which sets the name and makes the wrapper. SetCustomEvent alone rebuilds
 * the values as a whole, so that a clashing payload can be refused.
 */
using static Tamo.TamoToolKit.Runtime.DesignEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>An event under construction: its builders give the toolkit's standard events their names and keys.</summary>
public class DesignEventBasic : DesignEvent
{
    public DesignEventBasic()
    {
    }

    protected DesignEventBasic(DesignEvent source)
        : base(source)
    {
    }

    /// <summary>Shorthand for a new event with a name and a payload of the caller's.</summary>
    public static DesignEventExtended Custom(string name, IReadOnlyDictionary<string, string>? payload = null) =>
        new DesignEventBasic().SetCustomEvent(name, payload);

    /// <exception cref="ArgumentException">The payload gives another value to a key that the event already has.</exception>
    public DesignEventExtended SetCustomEvent(string name, IReadOnlyDictionary<string, string>? payload = null)
    {
        if (payload is not null)
        {
            var merged = new EventValues();
            // Union compares whole key and value pairs, so a pair found on both sides is kept
            // once. A key with two different values survives as two pairs, and the second Add
            // throws: level=3 joined with level=3 passes, level=3 with level=4 does not.
            foreach (var (key, value) in Values.Union(payload))
                merged.Add(key, value);
            // Assigned only after the loop, so a clash leaves the event's earlier values as they
            // were.
            Values = merged;
        }

        return Named(name);
    }

    public DesignEventExtended SetLevelStartEvent(int number, int startCount, string? type, int cycle, int index, int previousNumber)
    {
        AddLevel(number, startCount, type, cycle, index);
        return Named("level_start", new() { { LevelPreviousNumber, previousNumber } });
    }

    public DesignEventExtended SetLevelContinueEvent(
        int number, int startCount, string? type, int cycle, int index, int previousNumber)
    {
        AddLevel(number, startCount, type, cycle, index);
        return Named("level_continue", new() { { LevelPreviousNumber, previousNumber } });
    }

    /// <summary>
    /// The time is given by the caller in seconds, and the result text is passed on unchecked
    /// against any list.
    /// </summary>
    public DesignEventExtended SetLevelFinishEvent(
        int number, int startCount, string? type, int cycle, int index, int seconds, string result)
    {
        AddLevel(number, startCount, type, cycle, index);
        return Named("level_finish", new() { { LevelTime, seconds }, { DesignEventKeys.Result, result } });
    }

    public DesignEventExtended SetTutorialStepEvent(string tutorialName, string step) =>
        Named("tutorial", new() { { TutorialName, tutorialName }, { TutorialStep, step } });

    /// <summary>
    /// The flag becomes a word under the result key: true gives "success" and false
    /// "not_available". SetVideoAdsStarted does the same with "start" and "cancel".
    /// </summary>
    public DesignEventExtended SetVideoAdsAvailableEvent(AdTypes type, string placement, bool available) =>
        VideoAd("video_ads_available", type, placement, available ? "success" : "not_available");

    public DesignEventExtended SetVideoAdsStarted(AdTypes type, string placement, bool started) =>
        VideoAd("video_ads_started", type, placement, started ? "start" : "cancel");

    public DesignEventExtended SetVideoAdsWatched(AdTypes type, string placement, int levelNumber, string result)
    {
        var watched = VideoAd("video_ads_watch", type, placement, result);
        // VideoAd has already wrapped the event, so the level number is added to the wrapper that
        // is returned and not to this event.
        watched.AddKeyValue(LevelNumber, levelNumber);
        return watched;
    }

    public DesignEventExtended SetPurchaseStart(EventValues values) => Named("purchase_click", values);

    public DesignEventExtended SetPaymentSuccess(EventValues values) => Named("payment_success", values);

    public void SetValues(IReadOnlyDictionary<string, string> values)
    {
        foreach (var (key, value) in values)
            AddKeyValue(key, value);
    }

    /// <summary>
    /// With number 12 and type "hard" the level name is "12_level_hard"; a null type leaves
    /// "12_level_". The number goes through ToText to keep the name free of the device's culture.
    /// </summary>
    private void AddLevel(int number, int startCount, string? type, int cycle, int index) => SetValues(new EventValues
    {
        { LevelNumber, number },
        { LevelName, $"{Extensions.ToText(number)}_level_{type}" },
        { LevelStartCount, startCount },
        { LevelType, type },
        { LevelCycleNumber, cycle },
        { LevelIndex, index },
    });

    private DesignEventExtended VideoAd(string name, AdTypes type, string placement, string result) =>
        Named(name, new() { { AdType, type }, { AdPlacement, placement }, { DesignEventKeys.Result, result } });

    /// <summary>
    /// The wrapper takes this event as its source, so the values and the name have to be in place
    /// before it is made.
    /// </summary>
    private DesignEventExtended Named(string name, EventValues? values = null)
    {
        if (values is not null)
            SetValues(values);
        EventName = name;
        return new DesignEventExtended(this);
    }
}
