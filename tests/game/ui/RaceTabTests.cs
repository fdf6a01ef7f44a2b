/*
 * Checks the race tab's start button and nickname field, using real clicks and key strokes on the
 * menu that MenuFixture has set up. Saved results are read from the account model or looked at
 * again after a relaunch.
 */
namespace Veldrun.Game.Tests;

public sealed class RaceTabTests : MenuFixture
{
    private string SavedName => Game.Model<PlayerAccountModel>().Name.CurrentValue;

    [Fact]
    public void FranticClicksStartOneRaceAndRetireThePointerForGood()
    {
        List<GameStateId> requests = [];
        Game.Machine.OnStateChangePending += transition => requests.Add(transition.To);
        Assert.True(View<RaceTabView>().StartTutorPointer.Active);

        Mash("Start");

        Assert.Equal([GameStateId.MatchMaking], requests);
        Assert.False(CanPress("GarageTab"));
        Relaunch();
        // The pointer stays hidden after a relaunch, so its retirement has been saved.
        Assert.False(View<RaceTabView>().StartTutorPointer.Active);
    }

    [Fact]
    public void OfflineTheStartButtonOnlyExplains()
    {
        SetOnline(false);
        Mash("Start");

        Assert.NotNull(Dialogs.GetDialogView<NoInternetDialogView>());
        Assert.Equal((GameStateId.MainMenu, true), (Game.State, View<RaceTabView>().NoInternetIcon.Active));
        Host.Click("Close");
        Assert.True(CanPress("Start") && View<RaceTabView>().StartTutorPointer.Active);
    }

    [Fact]
    public void ANicknameIsFilteredSavedAsItIsTypedAndReportedOnce()
    {
        Host.Click("Nickname");
        Host.Keyboard.Type("B_é o");
        Host.Frame();
        Assert.Equal("Bo", SavedName);

        // The brackets and the equals sign are filtered out, and the name is cut at 16 characters:
        // Bo and size9000123456789 become Bosize9000123456.
        Host.Clipboard = "<size=900>0123456789";
        Host.Keyboard.Press(Key.Control);
        Host.Keyboard.Tap(Key.V);
        Host.Keyboard.Tap(Key.Enter);
        Game.Settle();

        Assert.Single(Events.Names, "nickname_changed");
        Relaunch();
        Assert.Equal("Bosize9000123456", View<RaceTabView>().NameInputField.Label.Text);
    }

    [Fact]
    public void AnEmptiedNicknameFallsBackToTheLastOneSaved()
    {
        var name = SavedName;
        Host.Click("Nickname");
        Host.Keyboard.Tap(Key.End);
        foreach (var _ in name)
            Host.Keyboard.Tap(Key.Backspace);

        Host.Click("Settings");

        // Each deletion is saved until one letter is left, and the empty field then falls back to
        // that letter: Rider would end as R.
        Assert.Equal((name[..1], name[..1]), (SavedName, View<RaceTabView>().NameInputField.Text));
        Assert.DoesNotContain("nickname_changed", Events.Names);
    }
}
