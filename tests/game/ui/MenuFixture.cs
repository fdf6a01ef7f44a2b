/*
 * Gives menu tests a running game that has settled on the main menu, with shortcuts for clicking,
 * money, connection and restarts. The constructor prepares the player before entering the menu,
 * and Dispose fails the test if the host logged errors.
 */
namespace Veldrun.Game.Tests;

/// <summary>The real game on its race tab, for a player past the tutorials who has the garage, played by clicking.</summary>
public abstract class MenuFixture : IDisposable
{
    protected MenuFixture()
    {
        // The property initialisers have already run, so Game exists here. Progress is set before
        // the menu is entered.
        Game.SkipTutorials();
        Xp.ApplyXp(Xp.GetXpRequiredForLevel(1));
        Xp.CommitVisualBaseline();
        EnterMenu();
    }

    protected TestGame Game { get; } = new();

    private protected RecordedAnalytics Events { get; } = new();

    protected HeadlessHost Host => Game.Host;

    protected IDialogService Dialogs => Game.Resolve<IDialogService>();

    protected PlayerXPSystem Xp => Game.Resolve<PlayerXPSystem>();

    protected int Money
    {
        get => Game.Resolve<PlayerCurrencySystem>().CurrentSoftCurrency.CurrentValue;
        // Adds the difference: going from 100 to 70 appends -30.
        set => Game.Resolve<PlayerCurrencySystem>().AppendCurrency(InGameCurrencyType.Money, value - Money, "test");
    }

    public void Dispose()
    {
        // Errors are read before the game goes and asserted last, so a failure cannot skip the
        // clean-up.
        var errors = Host.Errors;
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static T View<T>() where T : Component => Assert.Single(Scenes.FindAll<T>());

    protected static bool CanPress(string control) => ScriptedClicks.FindReachable(control) is not null;

    /// <summary>Clicks a control several times within one frame.</summary>
    protected void Mash(string control)
    {
        Host.RunUntil(() => CanPress(control));
        // Found once, so all four clicks land on one spot even if the first changes the screen.
        var spot = ScriptedClicks.FindReachable(control)!.RectTransform.ScreenCenter;
        for (var i = 0; i < 4; i++)
            Host.Pointer.Click(spot);

        Host.Frame();
    }

    protected void OpenTab(string tab)
    {
        Host.Click(tab);
        Game.Settle();
    }

    protected void SetOnline(bool online)
    {
        Host.Online = online;
        var network = Game.Resolve<IInternetStatusService>().InternetReachability;
        // Waits until the game's own status service has noticed the change.
        Host.RunUntil(() => online == (network.CurrentValue != NetworkReachability.NotReachable));
    }

    protected void Relaunch()
    {
        Game.Restart();
        EnterMenu();
    }

    private void EnterMenu()
    {
        Game.RunUntil(GameStateId.MainMenu);
        Game.Settle();
    }
}
