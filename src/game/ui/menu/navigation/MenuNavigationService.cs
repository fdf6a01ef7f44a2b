/*
 * Keeps the current tab in one reactive property, so navigating to the tab already held announces
 * nothing.
 */
namespace UI.MainMenuNavigation;

/// <inheritdoc/>
public sealed class MenuNavigationService : IMenuNavigation
{
    private readonly ReactiveProperty<MenuTab> _current = new(MenuTab.Race);

    public MenuTab Current => _current.Value;

    public Observable<MenuTab> CurrentChanged => _current;

    public void Navigate(MenuTab tab) => _current.Value = tab;
}
