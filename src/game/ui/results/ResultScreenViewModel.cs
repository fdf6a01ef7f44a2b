/*
 * Builds the standings and shows the reward when the game enters Results, then pays by one of two
 * paths. Continue claims the amounts shown; the reward button plays a video and, on success,
 * claims the multiplied soft currency, while a failure unlocks the screen for another try. Both
 * paths end in ClaimAndLeaveAsync, which pays, throws the coins and moves the game on. Two flags,
 * claimed and ad in progress, keep the paths apart, and OnResults resets them so that one instance
 * serves race after race.
 */
using System.Runtime.CompilerServices;

namespace UI.RaceResultScreen;

/// <summary>The standings and the reward, which is paid exactly once: as it is, or multiplied by the roulette after a video.</summary>
public sealed class ResultScreenViewModel : IDisposable
{
    private const float VideoDelaySeconds = 1f;
    private const float CoinFlightSeconds = 3f;

    private readonly IGameStateMachine _gameStateMachine;
    private readonly RouletteModel _roulette;
    private readonly IRaceTelemetryHub _hub;
    private readonly LevelRewardSystem _rewards;
    private readonly PlayerCurrencySystem _currency;
    private readonly IDataService _data;
    private readonly IAnalyticsService _analytics;
    private readonly ILevelAnalyticsReporter _levelReporter;
    private readonly ITutorialSystem _tutorials;
    private readonly ILevelProvider _levels;
    private readonly CompositeDisposable _subscriptions = [];
    private readonly ReactiveList<ParticipantResultData> _standings = [];
    private readonly ReactiveProperty<int> _rewardedSoftCurrency = new();
    private readonly ReactiveProperty<int> _rewardedHardCurrency = new();
    private readonly ReactiveProperty<int> _rewardedXp = new();
    private readonly ReactiveProperty<int> _extraSoftCurrency = new();
    private readonly ReactiveProperty<bool> _lockButtons = new();
    /// <summary>
    /// Set before ClaimAndLeaveAsync first waits, so later clicks and ad callbacks stop at it.
    /// </summary>
    private bool _isRewardClaimed;
    /// <summary>
    /// True from an accepted reward click until an ad handler clears it; Continue is refused
    /// meanwhile.
    /// </summary>
    private bool _isRewardAdInProgress;
    /// <summary>
    /// Taken on entering the results, so reports name the finished race even if the progress moves
    /// on afterwards.
    /// </summary>
    private int _resultLevelNumber;

    public ResultScreenViewModel(
        IGameStateMachine gameStateMachine,
        RouletteModel roulette,
        IRaceTelemetryHub hub,
        LevelRewardSystem rewards,
        PlayerCurrencySystem currency,
        IDataService data,
        IInternetStatusService internet,
        IAnalyticsService analytics,
        ILevelAnalyticsReporter levelReporter,
        ITutorialSystem tutorials,
        ILevelProvider levels)
    {
        (_gameStateMachine, _roulette, _hub, _rewards, _currency) = (gameStateMachine, roulette, hub, rewards, currency);
        (_data, _analytics, _levelReporter, _tutorials, _levels) = (data, analytics, levelReporter, tutorials, levels);

        IsInternetReachable = internet.InternetReachability.Select(status => status != NetworkReachability.NotReachable)
            .ToReadOnlyReactiveProperty(true)
            .AddTo(_subscriptions);
        gameStateMachine.OnEntering(GameStateId.Results, OnResults).AddTo(_subscriptions);
        // Reactive properties call their handler on subscription, and these handlers read the
        // rewards, roulette and currency fields, so the fields must be assigned first.
        rewards.LevelReward.Subscribe(ShowReward).AddTo(_subscriptions);
        roulette.ActiveMultiplier.Subscribe(_ => MultiplyReward()).AddTo(_subscriptions);
    }

    /// <summary>The standings, in display order.</summary>
    public IReadOnlyReactiveList<ParticipantResultData> ParticipantResultData => _standings;

    /// <summary>After a video, the multiplied amount that was paid.</summary>
    public ReadOnlyReactiveProperty<int> RewardedSoftCurrency => _rewardedSoftCurrency;

    public ReadOnlyReactiveProperty<int> RewardedHardCurrency => _rewardedHardCurrency;

    public ReadOnlyReactiveProperty<int> RewardedXP => _rewardedXp;

    /// <summary>What a video would pay now.</summary>
    public ReadOnlyReactiveProperty<int> ExtraSoftCurrency => _extraSoftCurrency;

    public ReadOnlyReactiveProperty<int> CurrentSoftCurrency => _currency.CurrentSoftCurrency;

    public ReadOnlyReactiveProperty<int> CurrentHardCurrency => _currency.CurrentHardCurrency;

    public ReadOnlyReactiveProperty<bool> LockButtons => _lockButtons;

    public ReadOnlyReactiveProperty<bool> IsInternetReachable { get; }

    public ReactiveCommand PlayMoneyAnimation { get; } = new();

    public IReadOnlyList<float> SlotMultipliers => _roulette.SlotMultipliers;

    public ReadOnlyReactiveProperty<int> ActiveSlotIndex => _roulette.ActiveSlotIndex;

    public ReadOnlyReactiveProperty<float> Roulette01 => _roulette.Roulette01;

    public void OnContinueClicked()
    {
        if (_isRewardClaimed || _isRewardAdInProgress)
            return;

        Report(AnalyticsResultScreenDecisions.Continue, AnalyticsResultScreenStatuses.Success);
        ClaimAndLeaveAsync().Forget();
    }

    public void OnGetRewardClicked()
    {
        // Checked before locking: an offline press starts no video, so no handler would come to
        // unlock the buttons.
        if (!IsInternetReachable.CurrentValue)
            return;

        _lockButtons.Value = true;
        Log.Info("OnGetRewardClicked");
        if (!_isRewardClaimed && !_isRewardAdInProgress)
            ShowVideoAsync().Forget();
    }

    public void Dispose() => Disposable.Dispose(_subscriptions, _standings, PlayMoneyAnimation);

    private void OnResults()
    {
        (_isRewardClaimed, _isRewardAdInProgress, _lockButtons.Value) = (false, false, false);
        _resultLevelNumber = _data.Models.Resolve<PlayerLevelProgressModel>().NextRaceNumber;
        // A successful video leaves the roulette paused, so it has to be restarted for the next
        // race.
        _roulette.Resume();

        // A reward equal to the last one is not announced, and the last one's label may still show its multiplied amount.
        ShowReward(_rewards.LevelReward.CurrentValue);
        RebuildStandings();
        if (IsInternetReachable.CurrentValue)
            _analytics.TrackRewardButtonAppear(RewardedAdPlacements.WinScreen);
    }

    private void RebuildStandings()
    {
        // Position 0 sorts as int.MaxValue and so goes last: 2, 0, 1 becomes 1, 2, 0. Equal
        // positions fall back to the name, which keeps the order the same on each run.
        var rows = _hub.Racers.Values
            .Select(racer => new ParticipantResultData(racer.Position.CurrentValue, racer.RacerId, racer.StopwatchTime.CurrentValue, racer.IsPlayer))
            .OrderBy(row => row.Position >= 1 ? row.Position : int.MaxValue)
            .ThenBy(row => row.Name, StringComparer.Ordinal);
        // The query has not run yet; it reads the hub in the loop below, so clearing the list
        // first loses nothing.
        _standings.Clear();
        foreach (var row in rows)
            _standings.Add(row);
    }

    // The amounts shown are what the balances would gain, which a near-full balance holds to its top.
    private void ShowReward(LevelReward reward)
    {
        _rewardedSoftCurrency.Value = SoftGain(reward.SoftCurrency);
        _rewardedHardCurrency.Value = HardGain(reward.HardCurrency);
        _rewardedXp.Value = reward.XP;
        // The extra amount depends on the reward as well as on the multiplier, so it is recomputed
        // here too.
        MultiplyReward();
    }

    /// <summary>
    /// Starts from the level reward and not from the label, which may already be multiplied. The
    /// cast drops the fraction: 75 times 1.5 is 112.5 and gives 112, before the balance's limit is
    /// applied.
    /// </summary>
    private void MultiplyReward() =>
        _extraSoftCurrency.Value = SoftGain((int)(_rewards.LevelReward.CurrentValue.SoftCurrency * _roulette.ActiveMultiplier.CurrentValue));

    /// <summary>
    /// With room for only 30 more, an amount of 100 gives 30.
    /// </summary>
    private int SoftGain(int amount) => _currency.ChangeBy(InGameCurrencyType.Money, amount);

    private int HardGain(int amount) => _currency.ChangeBy(InGameCurrencyType.Gold, amount);

    /// <summary>
    /// The flag is set before the first wait, so a second click during the delay cannot start
    /// another video.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ShowVideoAsync()
    {
        _isRewardAdInProgress = true;
        // Stopping the roulette holds the multiplier, and with it the extra amount, while the
        // video plays.
        _roulette.Pause();
        await Wait.Seconds(VideoDelaySeconds);

        // A refusal calls neither handler, and would leave the screen locked.
        var ads = TamoToolKit.Instance.adManager;
        // An unavailable ad goes the way of a failed one: it is reported as canceled and the
        // buttons unlock.
        if (ads.IsAdAvailable(AdTypes.Rewarded, RewardedAdPlacements.WinScreen))
            ads.ShowRewardedAd(RewardedAdPlacements.WinScreen, OnSuccess, OnFailed);
        else
            OnFailed();
    }

    // Some back-ends report the close first, which has just unlocked the screen and restarted the roulette.
    private void OnSuccess()
    {
        _isRewardAdInProgress = false;
        if (_isRewardClaimed)
            return;

        _roulette.Pause();
        Report(AnalyticsResultScreenDecisions.Rw, AnalyticsResultScreenStatuses.Success);
        // PayShownReward pays what this property holds, so the multiplied amount must be in it
        // before the claim. A reward of 100 at multiplier 3 puts 300 here; the hard currency stays
        // unmultiplied.
        _rewardedSoftCurrency.Value = _extraSoftCurrency.Value;
        ClaimAndLeaveAsync().Forget();
    }

    private void OnFailed()
    {
        // A close reported after a success must not unlock the buttons or restart the roulette
        // while the game is leaving.
        if (_isRewardClaimed)
            return;

        Report(AnalyticsResultScreenDecisions.Rw, AnalyticsResultScreenStatuses.Canceled);
        (_isRewardAdInProgress, _lockButtons.Value) = (false, false);
        _roulette.Resume();
    }

    private void Report(string decision, string status) => _levelReporter.OnResultScreenDecision(_resultLevelNumber, decision, status);

    /// <summary>The balances may have moved since the reward was shown, and the labels then show what is paid.</summary>
    private void PayShownReward()
    {
        // The limit is applied again: if 300 was shown but only 250 now fits, the label changes to
        // 250 and 250 is claimed.
        _rewardedSoftCurrency.Value = SoftGain(_rewardedSoftCurrency.Value);
        _rewardedHardCurrency.Value = HardGain(_rewardedHardCurrency.Value);
        _rewards.ClaimReward(_rewardedSoftCurrency.Value, _rewardedHardCurrency.Value);
    }

    /// <summary>
    /// Pays before waiting, so the reward does not depend on the coin flight or on the state change
    /// that follows. The buttons stay locked until OnResults runs again.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ClaimAndLeaveAsync()
    {
        (_isRewardClaimed, _lockButtons.Value) = (true, true);
        PayShownReward();
        PlayMoneyAnimation.Execute(Unit.Default);
        await Wait.Seconds(CoinFlightSeconds);

        // A chained tutorial race caches its level and goes straight to LevelLoading, as a
        // tutorial start from the home screen does; otherwise the game goes to Loading.
        var tutorialFollows = _tutorials.TryPrepareChainedTutorialRaceAfterResult();
        if (tutorialFollows)
            _levels.CacheCurrentLevel();
        await _gameStateMachine.GoToAsync(tutorialFollows ? GameStateId.LevelLoading : GameStateId.Loading);
    }
}
