/*
 * Opens the game's dialogs over the menu or a race and checks what each saves, reports and lets
 * the player press. Some are reached by their buttons as a player would, others are put up
 * directly through Open with chosen arguments. CanPress serves as the test of reach, so a button
 * covered by a dialog counts as unusable. Relaunch separates what was merely applied from what was
 * saved.
 */
namespace Veldrun.Game.Tests;

public sealed class DialogTests : MenuFixture
{
    private GameSettingsModel Settings => Game.Model<GameSettingsModel>();

    private BodyType SavedBody => Game.Model<PlayerSkinProgressModel>().CurrentBodyType.CurrentValue;

    [Fact]
    public void SettingsApplyAtOnceReportOnReleaseAndAreSavedByClosing()
    {
        OpenTab("Settings");
        Assert.False(CanPress("Privacy"));
        // Pressing the middle of the slider sets the volume to 0.5 at once, while the event has to
        // wait for the release.
        Host.Pointer.Press(View<SettingsDialogView>().MusicSlider.Slider.RectTransform.ScreenCenter);
        Host.Frame();
        Assert.Equal(0.5f, Settings.MusicVolume.CurrentValue, 2);
        Assert.DoesNotContain("settings_music_volume_changed", Events.Names);

        Host.Pointer.Release();
        Host.Click("Vibration");
        Host.Click("Low");
        // The chosen quality applies immediately, and its own button can no longer be pressed.
        Assert.Equal((0, false), (Quality.Level, CanPress("Low")));
        Assert.Equal(
            ["settings_music_volume_changed", "settings_haptics_toggled", "settings_quality_changed"],
            Events.Names.Where(name => name.StartsWith("settings_")));

        Host.Click("Close");
        Relaunch();
        Assert.Equal((0, false), (Settings.QualityLevelIndex.CurrentValue, Settings.IsVibrationEnabled.CurrentValue));
        Assert.Equal(0.5f, Settings.MusicVolume.CurrentValue, 2);
    }

    [Fact]
    public void LeavingARaceFromThePauseSavesTheSettingsToo()
    {
        Game.StartRace();
        OpenTab("Pause");
        Host.Click("Low");
        Mash("Leave");
        Game.RunUntil(GameStateId.MainMenu);
        // The time scale must be back at 1 in the menu, or the pause would carry over into it.
        Assert.Equal(1f, Time.Scale);

        // Close was never clicked here, so a quality that survives the relaunch was saved by
        // leaving the race.
        Relaunch();
        Assert.Equal(0, Settings.QualityLevelIndex.CurrentValue);
    }

    [Fact]
    public void ABodyTypeIsSavedOnlyByAccepting()
    {
        OpenTab("Settings");
        OpenTab("Rider");
        Host.Click("Female");
        Host.Click("Close");
        Assert.Equal(BodyType.Male, SavedBody);

        // Female is not picked again on this second visit, so the earlier pick is still selected
        // although closing did not save it.
        OpenTab("Rider");
        Host.Click("Accept");
        Assert.Equal(BodyType.Female, SavedBody);
        Assert.Single(Events.Names, "gender_changed");
    }

    [Fact]
    public void ACompulsoryChoiceHasNoWayOutButAccepting()
    {
        var viewModel = Game.Resolve<GenderSelectionDialogViewModel>();
        // The wait begins before the dialog opens, so the task can be seen unfinished first and
        // finished after Accept.
        viewModel.BeginAcceptWait();
        Open<GenderSelectionDialogView>(new GenderSelectionDialogArgs { RequireAcceptToClose = true, ShowTutorial = true });
        Assert.False(CanPress("Close") || CanPress("Start") || viewModel.WaitForAcceptAsync().IsCompleted);

        Host.Click("Accept");
        Assert.True(viewModel.WaitForAcceptAsync().IsCompleted);
        // Accepting the body type already in use completes the wait but is not reported as a
        // change.
        Assert.DoesNotContain("gender_changed", Events.Names);
    }

    [Fact]
    public void ABlackoutReportsStrayPressesAndLeavesOnlyItsTargetUsable()
    {
        List<TutorialBlackoutClickedSignal> misses = [];
        Game.Resolve<ISignalBusService>().Subscribe<TutorialBlackoutClickedSignal>(misses.Add);
        var target = View<RaceTabView>().NameInputField;
        Open<TutorialDialogView>(new TutorialDialogArgs { IsBlackout = true, PointerTarget = target.Transform });

        Host.Pointer.Click(new(100f, 500f));
        Host.Click("Nickname");
        // Only the stray press is listed; the click on the name field, which is the target, adds
        // no signal.
        Assert.Equal([new(new(100f, 500f), new(540f, 960f))], misses);
        // The target gets a canvas of its own with sorting order 1000, which keeps it usable while
        // Start is blocked.
        Assert.Equal((false, 1000), (CanPress("Start"), target.Require<Canvas>().SortingOrder));

        Dialogs.CloseDialog<TutorialDialogView>();
        Host.Frame();
        // Closing must take away both things added to the target, the canvas and the finger, or
        // the field would keep its raised order.
        Assert.Equal((null, null), (target.Get<Canvas>(), target.Node.Find("Finger")));
    }

    [Fact]
    public void ALoneFingerAndAHiddenCardLetEveryPressThrough()
    {
        var start = View<RaceTabView>().StartButton;
        // PointerOnly prevails over IsBlackout: the finger is shown but nothing is blocked.
        Open<TutorialDialogView>(new TutorialDialogArgs
        {
            PointerOnly = true, IsBlackout = true,
            PointerTarget = start.Transform
        });
        Assert.True(start.Node.Find("Finger") is not null && CanPress("Settings"));

        Open<UnlockFeatureDialogView>(new UnlockFeatureDialogArgs
        {
            FeatureDescription = FeatureCards.All.GetFeatureDescription(GameFeatureProgressID.BonusMoney),
        });
        var card = View<UnlockFeatureDialogView>();
        Assert.Equal((true, false), (card.OffleveReward.Active, CanPress("Settings")));
        // Hiding the card also stops it taking hits, so Claim goes out of reach and Settings
        // behind it can be pressed again.
        card.SetAlpha(false);
        Assert.Equal((false, true), (CanPress("Claim"), CanPress("Settings")));
    }

    [Fact]
    public void TheErrorDialogQuits()
    {
        Open<ErrorDialogView>(null);
        Host.Click("Quit");

        Assert.True(App.IsQuitRequested);
    }

    [Fact]
    public void TheCurtainSwallowsClicksAndStaysClosedFromLoadingUntilTheMenu()
    {
        // The curtain is inactive while the menu is up, so the search has to include inactive
        // nodes.
        var curtain = Scenes.FindFirst<ScreenTransitionView>(includeInactive: true)!;
        List<GameStateId> enteredBehindIt = [];
        // Keeps only the states entered while the curtain is active with a fade of 0, so a state
        // change in view of the player would be missing from the list.
        Game.Machine.Current.Where(_ => curtain is { Node.Active: true, Fade: 0f }).Subscribe(enteredBehindIt.Add);

        Game.Machine.GoToAsync(GameStateId.Loading).Forget();
        // No frame has run since the change was requested, so the curtain has to block presses
        // from the very start.
        Assert.False(CanPress("Start"));
        Host.Run(3f);

        Assert.Equal([GameStateId.Loading, GameStateId.MainMenu], enteredBehindIt);
        Assert.True(!curtain.Node.Active && CanPress("Start"));
    }

    private void Open<TView>(DialogArgs? args) where TView : DialogView
    {
        Host.Await(Dialogs.CallDialog<TView>(args));
        // Settling after the call gives the dialog time to finish appearing before a test presses
        // anything.
        Game.Settle();
    }
}
