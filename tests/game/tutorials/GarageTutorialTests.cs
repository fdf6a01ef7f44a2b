/*
 * Plays the garage tutorial from the hint in the menu, through the free upgrade, and back, and
 * checks what can be pressed, what is paid and what is still held afterwards. The constructor
 * brings the career to the point where the lesson is due; a test may change it further before
 * running the game to the menu. The pupil owns the game, the tutorials and the event log that the
 * tests read. An upgrade is only one way to finish: the lesson also counts as done when the engine
 * cannot be bought or the player turns back.
 */
namespace Veldrun.Game.Tests;

public sealed class GarageTutorialTests : IDisposable
{
    private readonly Pupil _pupil = new(slowsTime: false);

    public GarageTutorialTests()
    {
        Game.Model<FTUE_ProgressModel>().CompleteFirstRace();
        // Adds no experience but passes the level itself, read from the career tuning, so the test
        // follows if the garage unlocks at another level.
        Game.Model<PlayerXPModel>().ApplyXp(
            0, CareerTuning.DefaultExperience.GetRequiredLevelForFeature(GameFeatureProgressID.Garage));
    }

    private TestGame Game => _pupil.Game;

    /// <summary>
    /// Sorted by name, so the lists expected in the tests must be in that order too.
    /// </summary>
    private static IEnumerable<string> ReachableControls =>
        Scenes.FindAll<Control>().Where(control => control.IsReachable()).Select(control => control.Name).Order();

    private static IEnumerable<string> PriceTexts =>
        Scenes.FindAll<VehiclePartButtonView>().SelectMany(part => part.UpgradeCostTexts).Select(label => label.Text);

    /// <summary>Careers whose tutorial file says the lesson is still to come, though the engine cannot be bought.</summary>
    public static TheoryData<string, int, int, int> UnbuyableEngines => new()
    {
        { "a few levels up, and its next level costs more than the balance", 0, 3, 0 },
        { "new, and no money at all", 0, 0, 0 },
        { "at its top level", 0, GarageLimits.MaxPartLevel, 100_000 },
        { "at the top rank", VehicleStatSystem.MAX_VEHICLE_RANK, 0, 100_000 },
    };

    [Theory]
    [MemberData(nameof(UnbuyableEngines))]
    public void An_engine_that_cannot_be_bought_counts_the_lesson_done_and_holds_nothing(
        string engine, int ranks, int levels, int money)
    {
        var vehicles = Game.Model<VehiclesCollectionProgressModel>();
        for (var rank = 0; rank < ranks; rank++)
            vehicles.RankUpVehicle(VehiclesCollectionProgressModel.StarterVehicleId);
        for (var level = 0; level < levels; level++)
            vehicles.UpgradeVehiclePart(VehiclesCollectionProgressModel.StarterVehicleId, VehiclePartType.Engine);
        var balance = Game.Model<PlayerCurrencyModel>();
        // The call adds to the balance, so it is given the difference: with 500 in hand and 0
        // wanted, it appends -500.
        balance.AppendCurrency(InGameCurrencyType.Money, money - balance.Currencies[InGameCurrencyType.Money].Value, "test");

        Game.RunUntil(GameStateId.MainMenu);
        Game.Host.Run(2f);
        // How many cards there are to claim is not fixed, so this goes on until none can be
        // reached, and only then is Start looked for.
        while (ScriptedClicks.FindReachable("Claim") is { } card)
        {
            Game.Host.Click(card);
            Game.Settle();
        }

        Assert.Contains("Start", ReachableControls);
        // The description of the case serves only as the message on failure.
        Assert.True(_pupil.Tutorials.IsGarageTutorialCompleted, engine);
        // A key that was never written also reads as 0. The hint for leaving the garage must not
        // be pending for a player who was never sent there.
        Assert.Equal(0, Prefs.GetInt(GarageTutorialCoordinator.ExitNavHintPrefsKey, 0));
        _pupil.AssertNothingIsHeld();
        Game.Host.Click("Start");
        Game.RunUntil(GameStateId.Race);
    }

    [Fact]
    public void Only_the_way_forward_can_be_pressed_and_any_part_will_do_for_the_free_upgrade()
    {
        WaitForHint(GameStateId.MainMenu);
        var money = Game.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money];
        // Takes the number now, because money is the live balance and is read again after the
        // upgrade.
        var moneyBefore = money.Value;
        Assert.Equal(["GarageTab"], ReachableControls);

        // A press beside the tab, which must do nothing except log the miss checked at the end: a
        // quarter across and half way down a 540x960 screen.
        Game.Host.Pointer.Click(Screen.Size * new Vector2(0.25f, 0.5f));
        Game.Host.Click("GarageTab");
        WaitForHint(GameStateId.Garage);
        Assert.Equal(["UpgradeEngine", "UpgradeNitro", "UpgradeSuspension", "UpgradeTracktion"], ReachableControls);
        Assert.Equal(Enumerable.Repeat("FREE", 8), PriceTexts);

        Game.Host.Click("UpgradeNitro");
        Game.Settle();
        Assert.True(_pupil.Tutorials.IsGarageTutorialCompleted);
        Assert.Equal(moneyBefore, money.Value);
        // Once the lesson is over the labels show real prices again: 120 matches, while FREE, 0
        // and 012 do not.
        Assert.All(PriceTexts, price => Assert.Matches("^[1-9][0-9]*$", price));
        Assert.True(_pupil.Overlay?.GetArgs<TutorialDialogArgs>()?.PointerOnly);
        // The upgrade leaves a second, pointer-only hint towards the way out, and this key records
        // that it is due.
        Assert.Equal(1, Prefs.GetInt(GarageTutorialCoordinator.ExitNavHintPrefsKey, 0));

        Game.Host.Click("RaceTab");
        Game.Settle();
        Assert.Equal(["OpenGarage 540x960 0.25 0.5"], _pupil.Events.Values("garage_miss_click", "ftue_id", "resolution", "x", "y"));
        Assert.Equal(
            ["ftue_garage_open_hint", "ftue_garage_upgrade_hint"], _pupil.Events.Names.Where(name => name.StartsWith("ftue_")));
        _pupil.AssertNothingIsHeld();
    }

    [Fact]
    public void Closing_the_game_half_way_starts_the_tutorial_again()
    {
        WaitForHint(GameStateId.MainMenu);
        Game.Host.Click("GarageTab");
        WaitForHint(GameStateId.Garage);

        // Closed after the garage hint but before the upgrade. Progress within the lesson is not
        // kept, so both hints must come again from the menu.
        Game.Restart();
        WaitForHint(GameStateId.MainMenu);
        Game.Host.Click("GarageTab");
        WaitForHint(GameStateId.Garage);
        Game.Host.Click("UpgradeEngine");
        Game.Host.Click("RaceTab");
        Game.Settle();

        Assert.Contains("Start", ReachableControls);
        _pupil.AssertNothingIsHeld();
    }

    [Fact]
    public void The_upgrade_hint_waits_for_the_garage_and_then_for_its_screen_and_lets_go_of_a_screen_that_is_gone()
    {
        WaitForHint(GameStateId.MainMenu);
        var tabs = Assert.Single(Scenes.FindAll<GarageTabController>()).Root;

        // A garage screen that is slow to come: it is made, but shows only once the player has already turned back.
        tabs.Active = false;
        Game.Host.Click("GarageTab");
        WaitForState(GameStateId.Garage);
        // The state has changed, but the screen's root is inactive, so the hint must keep waiting.
        Assert.Null(_pupil.Overlay);
        Game.Host.Click("RaceTab");
        Game.RunUntil(GameStateId.MainMenu);
        tabs.Active = true;
        Game.Host.Frames(2);
        // The upgrade step is still active though the game is back in the menu, so the hint
        // appears as soon as its screen does.
        Assert.Equal(GarageTutorialSubStepId.UpgradeEngine, _pupil.Tutorials.ActiveGarageTutorialSubStep.CurrentValue);
        Assert.NotNull(_pupil.Overlay);

        Game.Settle();
        // Turning back ends the lesson without an upgrade, which is why the exit hint below stays
        // at 0.
        Assert.True(_pupil.Tutorials.IsGarageTutorialCompleted);
        Assert.Contains("Start", ReachableControls);
        Assert.Equal(0, Prefs.GetInt(GarageTutorialCoordinator.ExitNavHintPrefsKey, 0));
        _pupil.AssertNothingIsHeld();
    }

    public void Dispose() => _pupil.Dispose();

    /// <summary>
    /// Makes no claim about a hint, for the case where none may have come yet.
    /// </summary>
    private void WaitForState(GameStateId state)
    {
        Game.RunUntil(state);
        Game.Host.Run(1f);
    }

    /// <summary>
    /// Two seconds give the hint time to appear, and a missing one fails here rather than at some
    /// later click.
    /// </summary>
    private void WaitForHint(GameStateId state)
    {
        Game.RunUntil(state);
        Game.Host.Run(2f);
        Assert.NotNull(_pupil.Overlay);
    }
}
