namespace Veldrun.Game.Tests;

public sealed class GarageTutorialTests : IDisposable
{
    private readonly Pupil _pupil = new(slowsTime: false);

    public GarageTutorialTests()
    {
        Game.Model<FTUE_ProgressModel>().CompleteFirstRace();
        Game.Model<PlayerXPModel>().ApplyXp(
            0, CareerTuning.DefaultExperience.GetRequiredLevelForFeature(GameFeatureProgressID.Garage));
        WaitForHint(GameStateId.MainMenu);
    }

    private TestGame Game => _pupil.Game;

    private static IEnumerable<string> ReachableControls =>
        Scenes.FindAll<Control>().Where(control => control.IsReachable()).Select(control => control.Name).Order();

    private static IEnumerable<string> PriceTexts =>
        Scenes.FindAll<VehiclePartButtonView>().SelectMany(part => part.UpgradeCostTexts).Select(label => label.Text);

    [Fact]
    public void Only_the_way_forward_can_be_pressed_and_any_part_will_do_for_the_free_upgrade()
    {
        var money = Game.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money];
        var moneyBefore = money.Value;
        Assert.Equal(["GarageTab"], ReachableControls);

        Game.Host.Pointer.Click(Screen.Size * new Vector2(0.25f, 0.5f));
        Game.Host.Click("GarageTab");
        WaitForHint(GameStateId.Garage);
        Assert.Equal(["UpgradeEngine", "UpgradeNitro", "UpgradeSuspension", "UpgradeTracktion"], ReachableControls);
        Assert.Equal(Enumerable.Repeat("FREE", 8), PriceTexts);

        Game.Host.Click("UpgradeNitro");
        Game.Settle();
        Assert.True(_pupil.Tutorials.IsGarageTutorialCompleted);
        Assert.Equal(moneyBefore, money.Value);
        Assert.All(PriceTexts, price => Assert.Matches("^[1-9][0-9]*$", price));
        Assert.True(_pupil.Overlay?.GetArgs<TutorialDialogArgs>()?.PointerOnly);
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
        Game.Host.Click("GarageTab");
        WaitForHint(GameStateId.Garage);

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

    public void Dispose() => _pupil.Dispose();

    private void WaitForHint(GameStateId state)
    {
        Game.RunUntil(state);
        Game.Host.Run(2f);
        Assert.NotNull(_pupil.Overlay);
    }
}
