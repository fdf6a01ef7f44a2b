/*
 * Passes tab presses on to IMenuNavigation unless a time gate is shut, and tells the buttons which
 * tab is selected, what is available and what has news. Presses and pending state changes share
 * the gate, _nextAllowedClickTime. Dispose detaches the state machine handler and ends
 * SelectedTab.
 */
namespace UI.MainMenuNavigation;

/// <summary>The navigation bar's state. It drops presses that come too fast, or while a race is being set up.</summary>
public sealed class MenuNavViewModel : IDisposable
{
    private const float ClickBlockSeconds = 0.5f;
    private const float MatchMakingBlockSeconds = 5f;

    private readonly IMenuNavigation _menuNavigation;
    private readonly IGameStateMachine _gameStateMachine;
    private readonly FeatureProgressSystem _featureProgressSystem;
    private readonly GarageNotificationService _garageNotificationService;
    private float _nextAllowedClickTime;

    public MenuNavViewModel(
        IMenuNavigation menuNavigation,
        IGameStateMachine gameStateMachine,
        FeatureProgressSystem featureProgressSystem,
        GarageNotificationService garageNotificationService)
    {
        _menuNavigation = menuNavigation;
        _gameStateMachine = gameStateMachine;
        _featureProgressSystem = featureProgressSystem;
        _garageNotificationService = garageNotificationService;

        SelectedTab = menuNavigation.CurrentChanged.ToReadOnlyReactiveProperty();
        gameStateMachine.OnStateChangePending += OnStateChangePending;
    }

    public ReadOnlyReactiveProperty<MenuTab> SelectedTab { get; }

    public void OnTabClicked(MenuTab tab)
    {
        // A press at 10.0 shuts the gate until 10.5: one at 10.3 is dropped without extending the
        // wait, and one at 10.5 passes.
        if (Time.UnscaledNow < _nextAllowedClickTime)
            return;

        _nextAllowedClickTime = Time.UnscaledNow + ClickBlockSeconds;
        _menuNavigation.Navigate(tab);
    }

    public bool IsFeatureAvailable(IFeatureProgress feature) => _featureProgressSystem.IsFeatureAvailable(feature);

    /// <summary>
    /// Features other than the garage get a single false, which keeps their mark hidden.
    /// </summary>
    public Observable<bool> GetNotificationMarkObservable(GameFeatureProgressID feature) =>
        feature == GameFeatureProgressID.Garage ? _garageNotificationService.HasAffordablePurchase : Observable.Return(false);

    public void Dispose()
    {
        _gameStateMachine.OnStateChangePending -= OnStateChangePending;
        SelectedTab.Dispose();
    }

    private void OnStateChangePending(StateTransition transition)
    {
        // Overwriting cannot shorten a press's block, since five seconds from now is later than
        // the half second a press sets.
        if (transition.To == GameStateId.MatchMaking)
            _nextAllowedClickTime = Time.UnscaledNow + MatchMakingBlockSeconds;
    }
}
