/*
 * Offers account, currency, connection and tutorial state as properties to bind to, and handles
 * the screen's clicks and name edits. Tutorial sub-step changes recompute both tutorial flags, and
 * the start pointer also depends on a stored flag that an accepted start clears. A start leads to
 * matchmaking or, for a pending tutorial race, straight to level loading. A nickname edit spans
 * three handlers: the start remembers the old name, each change is saved at once, and the end only
 * reports.
 */
namespace UI.MainMenuRaceTab;

/// <summary>The home screen's state, and its three actions: start a race, open the settings, rename the player.</summary>
public sealed class RaceTabViewModel : IDisposable
{
    public const string StartTutorPointerPrefsKey = "IsStartTutorPointerVisible";
    public const int StartTutorPointerVisibleByDefault = 1;

    private static readonly FlagPref StartTutorPointer = new(StartTutorPointerPrefsKey, StartTutorPointerVisibleByDefault == 1);

    private readonly ReactiveProperty<bool> _isStartTutorPointerVisible = new();
    private readonly ReactiveProperty<bool> _isGarageTutorialActive = new();
    private readonly IGameStateMachine _gameStateMachine;
    private readonly IDialogService _dialogService;
    private readonly ILevelProvider _levelProvider;
    private readonly ITutorialSystem _tutorialSystem;
    private readonly ISettingsAnalyticsReporter _reporter;
    private readonly PlayerAccountModel _account;
    private readonly IDisposable _tutorialSubscription;
    /// <summary>
    /// Null outside an edit; an end without a start then counts the old name as empty.
    /// </summary>
    private string? _nicknameAtEditStart;

    public RaceTabViewModel(
        IGameStateMachine gameStateMachine,
        IDialogService dialogService,
        ILevelProvider levelProvider,
        ITutorialSystem tutorialSystem,
        PlayerCurrencySystem currencySystem,
        IDataService dataService,
        IInternetStatusService internetStatusService,
        ISettingsAnalyticsReporter reporter)
    {
        _gameStateMachine = gameStateMachine;
        _dialogService = dialogService;
        _levelProvider = levelProvider;
        _tutorialSystem = tutorialSystem;
        _reporter = reporter;
        _account = dataService.Models.Resolve<PlayerAccountModel>();

        SoftCurrency = currencySystem.CurrentSoftCurrency;
        HardCurrency = currencySystem.CurrentHardCurrency;
        InternetReachability = internetStatusService.InternetReachability;
        // The sub-step itself is ignored: it only prompts a fresh read of the tutorial system.
        _tutorialSubscription = tutorialSystem.ActiveGarageTutorialSubStep.Subscribe(_ => RefreshGarageTutorialUiState());
    }

    public ReadOnlyReactiveProperty<string> PlayerName => _account.Name;

    public ReadOnlyReactiveProperty<int> SoftCurrency { get; }

    public ReadOnlyReactiveProperty<int> HardCurrency { get; }

    public ReadOnlyReactiveProperty<NetworkReachability> InternetReachability { get; }

    /// <summary>Set from the end of the garage tutorial until the next race is started.</summary>
    public ReadOnlyReactiveProperty<bool> IsStartTutorPointerVisible => _isStartTutorPointerVisible;

    public ReadOnlyReactiveProperty<bool> IsGarageTutorialActive => _isGarageTutorialActive;

    public void RefreshGarageTutorialUiState()
    {
        _isGarageTutorialActive.Value = _tutorialSystem.IsGarageTutorialActive;
        _isStartTutorPointerVisible.Value =
            _tutorialSystem.IsGarageTutorialCompleted && StartTutorPointer.Read();
    }

    public void OnStartClicked()
    {
        // An offline press stops here, before the pointer or the tutorial is touched.
        if (InternetReachability.CurrentValue == NetworkReachability.NotReachable)
        {
            _dialogService.CallDialog<NoInternetDialogView>().Forget();
            return;
        }

        _isStartTutorPointerVisible.Value = false;
        // Hiding the property is not enough: the next refresh would show the pointer again if the
        // stored flag were still true.
        StartTutorPointer.Write(false);
        // Comes before the pending-race query, so that whatever it prepares is in place when the
        // next state is chosen.
        _tutorialSystem.EnsureSpinningTutorialRaceStepIfNeeded();

        // A tutorial race has no lobby.
        var isTutorial = _levelProvider.HasPendingFeatureTutorialRace();
        if (isTutorial)
            _levelProvider.CacheCurrentLevel();

        _gameStateMachine.GoToAsync(isTutorial ? GameStateId.LevelLoading : GameStateId.MatchMaking).Forget();
    }

    public void OnSettingsClicked() => _dialogService.CallDialog<SettingsDialogView>().Forget();

    public void OnNameEdited(string? text)
    {
        // Blank text is dropped and the rest is trimmed, so " Bob " is saved as "Bob", and not at
        // all if that is already the name.
        if (text?.Trim() is { Length: > 0 } name && name != PlayerName.CurrentValue)
            _account.SetName(name);
    }

    public void OnNicknameEditStarted()
    {
        _nicknameAtEditStart = PlayerName.CurrentValue;
        _reporter.OnNicknameEditStarted(_nicknameAtEditStart);
    }

    public void OnNicknameEditEnded(string? text)
    {
        // The comparison needs the remembered name, because OnNameEdited has already saved the new
        // one. After an edit from "Ann" to "Bob", PlayerName is "Bob" by now.
        var before = _nicknameAtEditStart ?? "";
        _nicknameAtEditStart = null;
        if (text?.Trim() is { Length: > 0 } name && name != before)
            _reporter.OnNicknameChanged(before, name);
    }

    public void Dispose() => _tutorialSubscription.Dispose();
}
