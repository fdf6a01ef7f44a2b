/*
 * Decides when the rating dialog opens: at construction from the launch count, then on Win and
 * Fail events from the session level. Both routes go through ShowRateUs, whose dialog hands the
 * submitted stars to OnRateSubmitted, and a top rating is passed on over the bus as
 * RequestNativeShow. When rating is disabled at construction, no template is kept and no event is
 * subscribed.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Asks for a star rating on every so many launches and levels; five stars hand over to the store's review.</summary>
public sealed class RateUsManager : IDisposable
{
    public const string RateUsFirstLevelShowed = "rate_us_first_level_show";

    private static readonly FlagPref FirstLevelShowed = new(RateUsFirstLevelShowed);

    private readonly RateUsSettings _settings;
    private readonly GameStatistic _gameStatistic;
    private readonly Template<RateUsView>? _viewPrefab;

    public RateUsManager(RateUsSettings settings, GameStatistic gameStatistic)
    {
        _settings = settings;
        _gameStatistic = gameStatistic;
        if (!settings.IsEnabled)
            return;

        // Must be set before the launch check below, since ShowRateUs returns silently while the
        // template is null.
        _viewPrefab = settings.ViewPrefab;
        var launches = _gameStatistic.LaunchCount;
        // The first test prevents a modulo by zero. With NLaunchesToShow at 3, launches 3, 6 and 9
        // ask.
        if (settings.NLaunchesToShow > 0 && launches > 0 && launches % settings.NLaunchesToShow == 0)
            ShowRateUs(null);

        EventsObserver.Instance.SubscribeToEvent(EventsNameCreator.GetName(GameLoopEnum.Win), OnLevelEnded);
        EventsObserver.Instance.SubscribeToEvent(EventsNameCreator.GetName(GameLoopEnum.Fail), OnLevelEnded);
    }

    /// <summary>Shows the dialog; without a template there is nothing to show.</summary>
    public void ShowRateUs(Action? onClosed)
    {
        if (!_settings.IsEnabled || _viewPrefab is null)
            return;

        TamoGamesLoger.DebugLog("ShowRateUs");
        _viewPrefab.Instantiate().Show(OnRateSubmitted, onClosed);
    }

    /// <summary>Whether the first-level moment has passed; always, when rating is switched off, so nothing waits on it.</summary>
    public bool IsFirstLevelShowed() => FirstLevelShowed.Read() || !_settings.IsEnabled;

    public void Dispose()
    {
        if (!_settings.IsEnabled)
            return;

        EventsObserver.Instance.UnsubscribeFromEvent(EventsNameCreator.GetName(GameLoopEnum.Win), OnLevelEnded);
        EventsObserver.Instance.UnsubscribeFromEvent(EventsNameCreator.GetName(GameLoopEnum.Fail), OnLevelEnded);
    }

    private void OnLevelEnded(EventPayload? payload)
    {
        var level = _gameStatistic.SessionLevel;
        if (_settings.FirstLevelAutoShow && level == 1)
        {
            // Written before the dialog opens, so the flag is set even when there is no template
            // to show.
            FirstLevelShowed.Write(true);
            ShowRateUs(null);
            return;
        }

        // A zero interval stops here, before the modulo. With NLevelToShow at 5, levels 5 and 10
        // ask.
        if (!_settings.AutoShow || level < 2 || _settings.NLevelToShow == 0)
            return;

        if (level % _settings.NLevelToShow == 0)
            ShowRateUs(null);
    }

    private void OnRateSubmitted(int stars)
    {
        // The view submits the star index plus one, so only the fifth star, index 4, passes.
        if (stars > 4 && _settings.IsEnabled)
            EventsObserver.Instance.RaiseEvent(EventsNameCreator.GetName(RateUsEnum.RequestNativeShow));
    }
}
