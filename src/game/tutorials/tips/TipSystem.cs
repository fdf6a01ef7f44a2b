/*
 * Owns the live tips and decides from the budgets stored in the account which of them exist.
 * RebuildTips recreates the list when the time window flag changes,
 * TryAddSpinTutorialTipAfterUnlock adds the spin tip when tricks unlock, and
 * OnRaceCompletedForTutorialTips drops tips whose budget has run out. A tip listens to the game
 * from its construction until it is disposed, so it must leave the list through Remove.
 */
namespace Tutorials.TipSystem;

/// <summary>Keeps tips alive for a few races after a long break, and the spin tip for a few after tricks unlock.</summary>
public sealed class TipSystem : IDisposable
{
    public const int TutorialTipsLevelsPerTimeWindow = 3;

    private readonly List<TutorialTipBase> _tutorialTips = [];
    private readonly CompositeDisposable _cd = [];
    private readonly IRaceTelemetryHub _raceHub;
    private readonly IGameStateMachine _gameSM;
    private readonly IDialogService _dialogService;
    private readonly FeatureProgressSystem _featureProgressSystem;
    private readonly PlayerAccountModel _account;

    public TipSystem(
        IRaceTelemetryHub raceHub, IGameStateMachine gameSM, IDialogService dialogService, IDataService dataService,
        FeatureProgressSystem featureProgressSystem)
    {
        (_raceHub, _gameSM, _dialogService, _featureProgressSystem) = (raceHub, gameSM, dialogService, featureProgressSystem);
        _account = dataService.Models.Resolve<PlayerAccountModel>();
        var progress = dataService.Models.Resolve<PlayerLevelProgressModel>();

        _account.NeedShowTutorialTipsByTime.Subscribe(RebuildTips).AddTo(_cd);
        progress.UnlockedGameMechanics.Added
            .Where(added => added.Value == GameFeatureProgressID.Tricks)
            .Subscribe(_ => TryAddSpinTutorialTipAfterUnlock())
            .AddTo(_cd);
        // Skip(1) passes over the level index delivered on subscribing, which is saved progress
        // and not a race just completed.
        progress.CommonLevelIndex.Skip(1).Subscribe(_ => OnRaceCompletedForTutorialTips()).AddTo(_cd);
    }

    public IReadOnlyList<TutorialTipBase> Tips => _tutorialTips;

    private bool AreTricksAvailable => _featureProgressSystem.IsFeatureAvailable(GameFeatureProgressID.Tricks);

    public void Dispose()
    {
        Remove(_ => true);
        _cd.Dispose();
    }

    private static bool IsCoreTip(TutorialTipBase tip) => tip is SteeringTutorialTip or DriftTutorialTip;

    private static bool IsSpinTip(TutorialTipBase tip) => tip is SpinTutorialTip;

    private void RebuildTips(bool opensTimeWindow)
    {
        // Old tips are disposed before new ones are built, or both sets would react to the same
        // race.
        Remove(_ => true);
        if (opensTimeWindow)
        {
            // Only an opening window refills the budgets; otherwise the stored remainder decides
            // which tips return. With tricks still locked the refill is 3 core and 0 spin, and the
            // unlock grants the spin share later.
            _account.TutorialTipResetLevelBudgetsForNewTimeWindow(
                TutorialTipsLevelsPerTimeWindow, AreTricksAvailable ? TutorialTipsLevelsPerTimeWindow : 0);
        }

        if (_account.TutorialTipCoreLevelsRemaining > 0)
        {
            _tutorialTips.Add(new SteeringTutorialTip(_dialogService, _raceHub, _gameSM));
            _tutorialTips.Add(new DriftTutorialTip(_dialogService, _raceHub, _gameSM));
        }

        if (AreTricksAvailable && _account.TutorialTipSpinLevelsRemaining > 0)
            AddSpinTip();
    }

    private void TryAddSpinTutorialTipAfterUnlock()
    {
        // RebuildTips may have added the spin tip already, and a second one would launch alongside
        // it.
        if (!AreTricksAvailable || _tutorialTips.Exists(IsSpinTip))
            return;

        // A remaining budget is kept: 2 stays 2, while 0 becomes 3.
        if (_account.TutorialTipSpinLevelsRemaining < 1)
            _account.TutorialTipGrantSpinLevelBudget(TutorialTipsLevelsPerTimeWindow);

        AddSpinTip();
    }

    private void OnRaceCompletedForTutorialTips()
    {
        // With no tip alive the race is not registered, so it does not touch the budgets.
        if (_tutorialTips.Count == 0)
            return;

        // Tells the account which kinds of tip were alive for this race; the budgets are read
        // again below, after that update.
        _account.TutorialTipRegisterLevelCompleted(_tutorialTips.Exists(IsCoreTip), _tutorialTips.Exists(IsSpinTip));
        if (_account.TutorialTipCoreLevelsRemaining < 1)
            Remove(IsCoreTip);
        if (_account.TutorialTipSpinLevelsRemaining < 1)
            Remove(IsSpinTip);
    }

    private void AddSpinTip() => _tutorialTips.Add(new SpinTutorialTip(_dialogService, _raceHub, _gameSM));

    private void Remove(Predicate<TutorialTipBase> match)
    {
        foreach (var tip in _tutorialTips.FindAll(match))
            tip.Dispose();

        _tutorialTips.RemoveAll(match);
    }
}
