using Tamo.TamoToolKit.UIElements.Subscription;
namespace Veldrun.Playtest;

/// <summary>The routes through the game that pass everything worth a picture. Each starts from a launch of its own.</summary>
internal sealed class PhotoTour(Session game, string folder)
{
    private const float SettleSeconds = 1.2f;

    private readonly Player _player = new(game);
    private readonly SkilledDriver _driver = new(game.Input);

    private IDialogService Dialogs => game.Resolve<IDialogService>();

    private VehicleState? BikeState => game.Racer?.StateMachine.CurrentState;

    public void OfflineStart() => Shoot("screen-offline", after: 3f);

    public void FirstLaunch()
    {
        Shoot("screen-title", after: 0.9f);
        _player.GoTo(GameStateId.Race);
        Shoot("lesson-start");
        ShootWhileRiding("lesson-drift", IsOpen<TutorialDialogView>, after: 0.4f);
        ShootWhileRiding("lesson-nitro", () => FirstRaceTutorialNitroGate.ShowNitroTutorialButtonCue, after: 0f);
        _player.RideToFinish(_driver);

        game.RunUntil("the results", () => game.State == GameStateId.Results);
        Shoot("screen-results", after: 2.5f);
        _player.Click("Multiply");
        Shoot("screen-video", after: 2.5f);
        game.RunUntil("the garage tutorial", IsOpen<TutorialDialogView>);
        Shoot("lesson-garage-tab", after: 2.5f);
        _player.Click("GarageTab");
        Shoot("lesson-garage-upgrade");
    }

    public void SpinningLesson()
    {
        game.QueueLevel(TutorialLevels.Spinning);
        _player.GoTo(GameStateId.Race);
        ShootWhileRiding("lesson-spin", IsOpen<TutorialDialogView>, after: 0.25f);
    }

    public void LevelUp()
    {
        game.QueueLevel(ForestLevels.PineRidge);
        var experience = game.Resolve<PlayerXPSystem>();
        experience.ApplyXp(experience.NextLevelXP.CurrentValue);
        game.RunUntil("a prize to claim", () => ScriptedClicks.FindReachable("Claim") is not null);
        Shoot("dialog-unlock");
    }

    public void MenusAndDialogs()
    {
        game.QueueLevel(ForestLevels.PineRidge);
        game.RunUntil("the menu", () => game.State == GameStateId.MainMenu);
        Shoot("screen-menu", after: 2f);
        ShootToolkitScreens();
        Visit("Settings", "dialog-settings");
        Visit("Rider", "dialog-rider");
        _player.Click("Accept");
        _player.TryClick("Close");
        ShootNotice<NoInternetDialogView>("dialog-no-internet");
        ShootNotice<ErrorDialogView>("dialog-error");
        ShootOffer();
        ShootInputBlock();
        Visit("GarageTab", "screen-garage");
        Visit("Info", "screen-garage-stats");

        _player.GoTo(GameStateId.MatchMaking);
        Shoot("screen-lobby", after: 0.6f);
        game.RunUntil("the curtain", () => game.State == GameStateId.LevelLoading);
        Shoot("screen-curtain", after: 0f);
        Shoot("screen-intro", after: 2.5f);
        _player.GoTo(GameStateId.Race);
        ShootWhileRiding("dialog-tip", IsOpen<TutorialTipDialogView>, after: 0.4f);
        _driver.LetGo();
        Visit("Pause", "dialog-pause");
    }

    /// <summary>The toolkit's own screens, which our settings never open, each put up over the menu.</summary>
    private void ShootToolkitScreens()
    {
        RateUsDialog.Template.Instantiate().Show(null, null);
        Shoot("toolkit-rate-us");
        _player.Click("Star4");
        Shoot("toolkit-rate-us-rated");
        _player.Click("Close");
        game.Run(1f);

        (string Name, Template<SubscriptionView> Template)[] paywalls =
            [("paywall", PaywallScreens.Universal), ("paywall-privacy", PaywallScreens.Privacy), ("paywall-partner", PaywallScreens.Partner)];
        foreach (var (name, template) in paywalls)
        {
            var view = template.Instantiate();
            Shoot($"toolkit-{name}", after: 2f);
            view.Node.Destroy();
        }

        var banner = ClosableBannerScreen.Template.Instantiate();
        banner.Content.Active = true;
        Shoot("toolkit-closable-banner");
        banner.Node.Destroy();
    }

    public void Level(Level level)
    {
        game.QueueLevel(level);
        _player.GoTo(GameStateId.PreRace);
        game.RunUntil("the countdown", () => game.Resolve<PreRaceCountDown>().TimeToStart.CurrentValue == 1);
        Shoot($"{level.SceneName}-grid", after: 0.4f);
        _player.GoTo(GameStateId.Race);

        List<(string Name, Func<bool> HasBegun, float After)> moments =
        [
            ("drift", () => BikeState is DriftState, 1f),
            ("air", () => BikeState is JumpAirborneState { FlightProgress: > 0.15f, PredictedTotalFlightTime: > 1f }, 0f),
        ];
        while (moments.Count > 0)
        {
            _player.RideUntil("a drift or a jump", _driver, () => moments.Exists(moment => moment.HasBegun()));
            var next = moments.Find(moment => moment.HasBegun());
            moments.Remove(next);
            ShootWhileRiding($"{level.SceneName}-{next.Name}", next.HasBegun, next.After);
        }

        _player.RideToFinish(_driver);
        Shoot($"{level.SceneName}-finish");
    }

    private bool IsOpen<TView>() where TView : DialogView => Dialogs.GetDialogView<TView>() is not null;

    private void Visit(string control, string picture)
    {
        _player.Click(control);
        Shoot(picture);
    }

    /// <summary>No control leads to these while all is well.</summary>
    private void ShootNotice<TView>(string name) where TView : DialogView
    {
        Dialogs.CallDialog<TView>().Forget();
        Shoot(name);
        Dialogs.CloseDialog<TView>();
    }

    /// <summary>Only an offers document from remote configuration opens it.</summary>
    private void ShootOffer()
    {
        var offer = PricedOfferScreen.Template.Instantiate();
        offer.SetPrice(OfferCurrencyType.Soft, null, 150f);
        Shoot("dialog-offer", after: RemoteConfigValues.sub_close_btn_delay_appear + SettleSeconds);
        offer.Close();
    }

    /// <summary>Only a store that takes its time raises it, and the store of this game answers at once.</summary>
    private void ShootInputBlock()
    {
        InputBlockView.Instance?.Show();
        Shoot("screen-input-block", after: 0.6f);
        InputBlockView.Current?.Hide();
    }

    private void ShootWhileRiding(string name, Func<bool> hasBegun, float after)
    {
        _player.RideUntil(name, _driver, hasBegun);
        var moment = Time.RealNow + after;
        _player.RideUntil(name, _driver, () => Time.RealNow >= moment);
        Shoot(name, after: 0f);
    }

    private void Shoot(string name, float after = SettleSeconds)
    {
        game.Run(after);
        var file = Path.Combine(folder, $"{name}.png");
        ((DesktopHost)game.Host).SaveScreenshot(file);
        Report.Line(new { file });
    }
}
