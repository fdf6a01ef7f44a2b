using Tamo.TamoToolKit.UIElements.Subscription;
namespace Veldrun.Playtest;

/// <summary>The routes through the game that pass everything worth a picture. Each starts from a launch of its own.</summary>
internal sealed class PhotoTour(Session game, string folder)
{
    private const float SettleSeconds = 1.2f;
    private const int CloseUpLevels = 6;
    private const int TutorialLevelCount = 2;
    private const float CloseUpLean = 14f;
    private const float CloseUpFieldOfView = 42f;
    private const float LateStartSeconds = 12f;

    /// <summary>How long two rivals' tags must have met for them to have moved apart, if they do.</summary>
    private const float TagsMeetSeconds = 0.25f;

    /// <summary>Metres above a bike where its tag stands, and about the size of a tag.</summary>
    private const float TagHeight = 2.8f;
    private static readonly Vector2 TagSize = new(1.8f, 0.8f);

    /// <summary>When a cue that pops in stands at its largest.</summary>
    private const float PopSeconds = 0.12f;

    /// <summary>The share of the window's height, up from its bottom, of a gantry's top as it comes up under a trick's points.</summary>
    private const float GantryInView = 0.6f;

    private const float TrickShownSeconds = 1.4f;

    /// <summary>The intro's three shots, each caught in its middle: the landmark, the jump and the grid.</summary>
    private static readonly (string Shot, float After)[] IntroMoments = [("landmark", 1f), ("jump", 1.4f), ("grid", 1.4f)];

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

    /// <summary>The spinning lesson's box as it pops up under a trick's title and points, and a takedown shouted under it.</summary>
    public void TrickUnderLesson()
    {
        game.QueueLevel(TutorialLevels.Spinning);
        _player.GoTo(GameStateId.Race);
        ShootWhileRiding("hud-lesson-trick-pop", IsOpen<TutorialDialogView>, after: PopSeconds);
        game.Racer!.VehicleController.NotifyPlayerHitBot();
        ShootWhileRiding("hud-lesson-takedown", IsOpen<TutorialDialogView>, after: PopSeconds);
    }

    /// <summary>A takedown shouted while a trick's title and score show, as both pop and once they settle.</summary>
    public void TakedownDuringTrick()
    {
        game.QueueLevel(ForestLevels.PineRidge);
        _player.GoTo(GameStateId.Race);
        _player.RideUntil("a trick", _driver, () => BikeState is JumpAirborneState { FlightProgress: > 0.2f });
        game.Racer!.VehicleController.NotifyPlayerHitBot();
        ShootWhileRiding("hud-takedown-trick-pop", () => true, after: PopSeconds);
        ShootWhileRiding("hud-takedown-trick", () => true, after: 0.4f);
    }

    /// <summary>The first race's prompts to a player who holds on and has not steered yet when the first drift zone comes.</summary>
    public void FirstRacePrompts()
    {
        _player.GoTo(GameStateId.Race);
        var holding = new Driver(game.Input);
        _player.RideUntil("the first drift lesson", holding, IsOpen<TutorialDialogView>);
        game.Run(0.3f, () => holding.Drive(game.Racer!.VehicleController));
        Shoot("hud-first-race-prompts", after: 0f);
    }

    /// <summary>A trick landed mid-turn on the jump before a drift bend: "Failed" as the bend's gantry comes up under it, and later.</summary>
    public void FailedUnderSign() => TrickUnderGantry(new FumblingDriver(game.Input), "hud-failed-gantry");

    /// <summary>A trick landed on the jump before a drift bend, whose gantry climbs through the sky while the trick's name shows.</summary>
    public void LandedUnderSign() => TrickUnderGantry(_driver, "hud-landed-gantry");

    /// <summary>How far up the window the nearest board over the road is, as a share of its height.</summary>
    private static float GantryHeight() => Scenes.FindAll<OverheadSign>()
        .Select(sign => Camera.Main is { } camera ? sign.ScreenRect(camera) : null)
        .Where(board => board is { } seen && seen.Center.X > 0f && seen.Center.X < Screen.Width)
        .Select(board => board!.Value.Max.Y / Screen.Height)
        .DefaultIfEmpty(0f)
        .Max();

    /// <summary>The first jump of Pine Ridge lands a short way before a drift bend's gantry.</summary>
    private void TrickUnderGantry(Driver driver, string name)
    {
        game.QueueLevel(ForestLevels.PineRidge);
        _player.GoTo(GameStateId.Race);
        _player.RideUntil("a take-off", driver, () => BikeState is JumpAirborneState);
        _player.RideUntil("a landing", driver, () => BikeState is not JumpAirborneState);
        var landed = Time.RealNow;
        _player.RideUntil("the gantry", driver, () => GantryHeight() > GantryInView);
        Shoot(name, after: 0f);

        // The trick shows for a second and a half after the landing.
        var dodge = Scenes.FindFirst<SignDodge>()!;
        _player.RideUntil("the gantry in the trick's way", driver, () => dodge.Drop > 1f || Time.RealNow - landed > TrickShownSeconds);
        game.Run(0.2f, () => driver.Drive(game.Racer!.VehicleController));
        Shoot($"{name}-later", after: 0f);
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

    /// <summary>The menu with its race button held down, which is let go of away from it, so that it does nothing.</summary>
    public void HeldButton()
    {
        game.QueueLevel(ForestLevels.PineRidge);
        game.RunUntil("the menu", () => game.State == GameStateId.MainMenu);
        game.Run(2f);
        var pointer = game.Input.Pointer;
        pointer.Press(ScriptedClicks.FindReachable("Start")!.RectTransform.ScreenCenter);
        Shoot("screen-menu-pressed", after: 0.1f);
        pointer.MoveTo(Vector2.Zero);
        pointer.Release();
        game.Run(0.1f);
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
        // The first race goes straight to its countdown, with no intro.
        if (level != TutorialLevels.FirstRace)
        {
            _player.GoTo(GameStateId.LevelLoading);
            foreach (var (shot, after) in IntroMoments)
                Shoot($"{level.SceneName}-intro-{shot}", after);
        }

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

    /// <summary>The podium of a race that the player set off late in, and so finished off it.</summary>
    public void MissedPodium() => ShootResults(ForestLevels.PineRidge, "screen-results-missed", lateStart: true);

    /// <summary>The podium of a full field of eight: after a skilled ride, which takes a step, and after a late start.</summary>
    public void FullField()
    {
        ShootResults(ForestLevels.FrostPeak, "screen-results-eight", lateStart: false);
        _player.TakeReward(multiplied: false);
        ShootResults(ForestLevels.FrostPeak, "screen-results-eight-missed", lateStart: true);
    }

    /// <summary>Races the level from the menu, skilfully or after a late start with no skill, and shoots its results.</summary>
    private void ShootResults(Level level, string name, bool lateStart)
    {
        game.QueueLevel(level);
        _player.GoTo(GameStateId.Race);
        if (lateStart)
            game.Run(LateStartSeconds);
        _player.RideToFinish(lateStart ? new Driver(game.Input) : _driver);
        game.RunUntil("the results", () => game.State == GameStateId.Results);
        Shoot(name, after: 2.5f);
    }

    /// <summary>Close pictures of the player's bike and rider: standing, leaning, drifting, in each trick, and thrown.</summary>
    public void CloseUps()
    {
        var tricksLeft = TrickTuning.Settings.TrickDefinitions.Select(trick => trick.TrickName).ToHashSet();
        string? trick = null;
        foreach (var level in Levels.All.Skip(TutorialLevelCount).Take(CloseUpLevels))
        {
            game.QueueLevel(level);
            _player.GoTo(GameStateId.PreRace);
            var isFirst = level == Levels.All[TutorialLevelCount];
            game.RunUntil("the countdown", () => game.Resolve<PreRaceCountDown>().TimeToStart.CurrentValue == 1);
            if (isFirst)
                ShootClose("close-standing", side: 1f);
            _player.GoTo(GameStateId.Race);
            game.Resolve<TrickSystem>().TryGetTrickModel(game.Racer!, out var tricks);
            using var started = tricks?.StartTrickCommand.Subscribe(data => trick = data.TrickName);

            if (isFirst)
            {
                ShootWhileRidingClose("close-lean", () => MathF.Abs(game.Racer!.VehicleController.CurrentRoll) > CloseUpLean, side: -1f);
                ShootWhileRidingClose("close-drift", () => BikeState is DriftState, side: 1f, after: 0.6f);
            }

            while (tricksLeft.Count > 0 && game.State == GameStateId.Race)
            {
                _player.RideUntil("a trick", _driver, () => game.State != GameStateId.Race
                    || (BikeState is JumpAirborneState && tricks?.TrickStageProgressAir.CurrentValue > 0.3f && tricksLeft.Contains(trick!)));
                if (game.State != GameStateId.Race)
                    break;

                ShootClose($"close-trick-{trick!.Replace(' ', '-').ToLowerInvariant()}", side: tricksLeft.Count % 2 == 0 ? 1f : -1f);
                tricksLeft.Remove(trick!);
            }

            if (game.State == GameStateId.Race)
            {
                var bike = game.Racer!.VehicleController;
                bike.TriggerCrash(bike.Transform.Right, bike.Transform.Position + bike.Transform.Forward * 2f, respawnOffsetMeters: 10f);
                game.Run(0.6f);
                ShootThrown("close-thrown");
                return;
            }
        }
    }

    /// <summary>
    /// Two rivals riding close together through the race camera: just after the start, where one rides in another's wheel
    /// tracks, their tags would meet.
    /// </summary>
    public void TagsSideBySide()
    {
        game.QueueLevel(ForestLevels.PineRidge);
        _player.GoTo(GameStateId.Race);
        var since = double.PositiveInfinity;
        _player.RideUntil("two rivals' tags in one place", _driver, () =>
        {
            since = RivalTagsMeet() ? Math.Min(since, Time.RealNow) : double.PositiveInfinity;
            return Time.RealNow - since >= TagsMeetSeconds || game.State != GameStateId.Race;
        });
        if (game.State != GameStateId.Race)
            throw game.Stuck("No two rivals' tags met in the whole race.");

        Shoot("tags-side-by-side", after: 0f);
    }

    /// <summary>The rivals on the grid seen from in front of the nearest, as any camera that looks back at the bikes sees them.</summary>
    public void TagsFromTheFront()
    {
        game.QueueLevel(ForestLevels.PineRidge);
        _player.GoTo(GameStateId.PreRace);
        game.RunUntil("the countdown", () => game.Resolve<PreRaceCountDown>().TimeToStart.CurrentValue == 1);
        var player = game.Racer!.Transform.Position;
        var bike = Rivals().MinBy(rival => Vector3.Distance(rival.Transform.Position, player))!.Transform;
        var eye = bike.Position + bike.Forward * 12f + bike.Right * 2.5f + Vector3.Up * 2.4f;
        Save("tags-front", eye, aim: bike.Position + Vector3.Up * 2f);
    }

    private IEnumerable<RacerTelemetrySource> Rivals() =>
        game.Hub.Racers.Select(entry => entry.Value).OfType<RacerTelemetrySource>().Where(racer => racer is { IsAlive: true, IsPlayer: false });

    /// <summary>Whether the race camera shows two rivals' tags, left where they stand over their bikes, on top of each other.</summary>
    private bool RivalTagsMeet()
    {
        var camera = Camera.Main!;
        var metresHigh = 2f * Camera.HalfExtents(camera.FieldOfView).Y / Screen.Height;
        var tags = Rivals().Select(rival => camera.WorldToScreen(rival.Transform.Position + Vector3.Up * TagHeight))
            .Where(tag => tag.Z is > 10f and < 30f).ToList();
        return tags.Exists(near => tags.Exists(far => far.Z > near.Z
            && MathF.Abs(far.X - near.X) < TagSize.X / (metresHigh * near.Z)
            && MathF.Abs(far.Y - near.Y) < TagSize.Y / (metresHigh * near.Z)));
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

    private void ShootWhileRidingClose(string name, Func<bool> hasBegun, float side, float after = 0f)
    {
        _player.RideUntil(name, _driver, hasBegun);
        var moment = Time.RealNow + after;
        _player.RideUntil(name, _driver, () => Time.RealNow >= moment);
        ShootClose(name, side);
    }

    /// <summary>Stands a camera a few metres off the bike's flank, a little ahead, for the one frame that is kept.</summary>
    private void ShootClose(string name, float side)
    {
        var bike = game.Racer!.Transform;
        var aim = bike.Position + Vector3.Up * 0.9f;
        var eye = bike.Position + bike.Right * (side * 5f) + bike.Forward * 3.5f + Vector3.Up * 1.5f;
        Save(name, eye, aim);
    }

    private void ShootThrown(string name)
    {
        // A bot may be down at the same moment, so the player's rider is the awake ragdoll nearest to their bike.
        var bike = game.Racer!.Transform;
        var hip = Scenes.FindAll<CharacterRagdoll>()
            .Where(ragdoll => ragdoll.Node.Active)
            .Select(ragdoll => ragdoll.Node.Descendants().First(node => node.Name.Contains("Hip", StringComparison.Ordinal)).Transform.Position)
            .MinBy(hip => Vector3.Distance(hip, bike.Position));
        Save(name, hip + bike.Right * 4f + bike.Forward * 3f + Vector3.Up * 2f, hip);
    }

    private void Save(string name, Vector3 eye, Vector3 aim)
    {
        var camera = Camera.Main!;
        var (fieldOfView, position, rotation) = (camera.FieldOfView, camera.Transform.Position, camera.Transform.Rotation);
        (camera.FieldOfView, camera.Transform.Position) = (CloseUpFieldOfView, eye);
        camera.Transform.LookAt(aim);

        // No frame runs for this picture, so the rivals' tags are laid out for it here.
        var tags = camera.Node.Get<RacerTagStack>();
        tags?.Settle();
        var file = Path.Combine(folder, $"{name}.png");
        ((DesktopHost)game.Host).SaveScreenshot(file);
        (camera.FieldOfView, camera.Transform.Position, camera.Transform.Rotation) = (fieldOfView, position, rotation);
        tags?.Settle();
        Report.Line(new { file });
    }

    private void Shoot(string name, float after = SettleSeconds)
    {
        game.Run(after);
        var file = Path.Combine(folder, $"{name}.png");
        ((DesktopHost)game.Host).SaveScreenshot(file);
        Report.Line(new { file });
    }
}
