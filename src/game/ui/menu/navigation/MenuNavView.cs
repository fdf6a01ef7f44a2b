/*
 * Holds the tab buttons and opens them to tutorials: Bind registers the view with
 * MenuNavViewTutorialRegistry, and callers can then find a button's transform or limit the bar to
 * the garage. OnStart binds the buttons to the view model, so InjectDependencies has to come
 * first.
 */
namespace UI.MainMenuNavigation;

/// <inheritdoc/>
public sealed class MenuNavViewTutorialRegistry : TutorialRegistry<MenuNavView>;

/// <summary>The bar of tabs along the bottom of the main menu.</summary>
public sealed class MenuNavView : ClosingScreen
{
    private MenuNavViewModel _viewModel = null!;

    public required IReadOnlyList<NavigationButtonView> NavigationButtons { get; init; }

    public void InjectDependencies(MenuNavViewModel viewModel) => _viewModel = viewModel;

    public Transform? GetGarageNavButtonTransform() => ButtonOf(GameFeatureProgressID.Garage);

    public Transform? GetMainMenuNavButtonTransform() => ButtonOf(GameFeatureProgressID.None);

    public void ApplyGarageTutorialNavLock(bool onlyGarage)
    {
        // False leaves the bar as it is; lifting the lock takes ClearGarageTutorialNavLock.
        if (!onlyGarage)
            return;

        foreach (var button in NavigationButtons)
            button.NavButton.Interactable = button.FeatureProgressID == GameFeatureProgressID.Garage;
    }

    /// <summary>
    /// Rebinding subscribes each button to the selected tab anew, which sets its Interactable from
    /// the selection again.
    /// </summary>
    public void ClearGarageTutorialNavLock() => BindButtons();

    protected override IEnumerable<IDisposable> Bind() => [MenuNavViewTutorialRegistry.Register(this)];

    protected override void OnStart() => BindButtons();

    private void BindButtons()
    {
        foreach (var button in NavigationButtons)
            button.Bind(_viewModel);
    }

    /// <summary>
    /// Null when no button carries the feature; the first wins if several do.
    /// </summary>
    private Transform? ButtonOf(GameFeatureProgressID feature) =>
        NavigationButtons.FirstOrDefault(button => button.FeatureProgressID == feature)?.Transform;
}
