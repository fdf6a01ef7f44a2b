namespace UI.MainMenuNavigation;

public enum MenuTab
{
    Race = 0,
    Garage = 1,
    Shop = 2,
    WardRobe = 3,
    Lock = 4,
}

/// <summary>The main menu's current tab.</summary>
public interface IMenuNavigation
{
    MenuTab Current { get; }

    /// <summary>The current tab at once, and then every change.</summary>
    Observable<MenuTab> CurrentChanged { get; }

    void Navigate(MenuTab tab);
}
