/*
 * Plays races on a test ring and checks what the HUD shows, from the countdown to the finishing
 * place. Apart from the progress bar theory, each test builds its own RingRace, moves time on
 * through its host or game, and then reads the live views or resolved services. Layout tests
 * resize the window and compare screen rectangles. Pause and exit tests start listening before
 * they click, so that the order and number of signals or state changes can be checked afterwards.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Ui;

public sealed class HudTests
{
    private static readonly RingRace.Setup Rookie = new() { PlayerLevel = 1 };

    /// <summary>
    /// The with expression makes a new setup and leaves Rookie as it was, so the other tests keep
    /// their bots and plain ring.
    /// </summary>
    private static readonly RingRace.Setup DriftRing = Rookie with
    {
        Bots = 0,
        Furnish = scene => RingRace.AddDriftZone(scene, 300f, 450f),
    };

    /// <summary>
    /// Searches the scene at each access, so it follows the HUD of the current race. Despite the
    /// null-forgiving mark it yields null once the race scene is gone, and the pause test relies on
    /// that.
    /// </summary>
    private static HUDView Hud => Scenes.FindFirst<HUDView>()!;

    /// <summary>
    /// The last two cases cross the lap line. A rival at 0.98 with the player at 0.05 counts as
    /// 0.07 behind, not 0.93 ahead, and lands on 0. A rival at 0.001 with the player at 0.99 is
    /// 0.011 ahead and lands on 1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f, 0.25f)]
    [InlineData(0.95f, 0.95f, 0.75f)]
    [InlineData(0.5f, 0.52f, 0.7f)]
    [InlineData(0.5f, 0.45f, 0f)]
    [InlineData(0.05f, 0.98f, 0f)]
    [InlineData(0.99f, 0.001f, 1f)]
    public void RivalsSitAroundThePlayerTheShortWayRoundTheLap(float player, float rival, float expected) =>
        Assert.Equal(expected, ProgressBarScale.OfOpponent(player, rival), 1e-3f);

    [Fact]
    public void TheHudCountsDownFollowsThePlayerAndAnnouncesThePlace()
    {
        using var race = new RingRace(Rookie with { Bots = 4 });
        race.Load();
        // Stops at the moment two counts are left, when the first lamp is already out and the
        // other two are lit. The pause button must not be reachable yet.
        race.Host.RunUntil(() => race.Game.Resolve<HUDViewModel>().TimeToStart.CurrentValue == 2);
        Assert.Equal([false, true, true], Hud.CountdownViews.Select(lamp => lamp.ActiveInHierarchy));
        Assert.Null(ScriptedClicks.FindReachable("Pause"));

        race.Game.RunUntil(GameStateId.Race);
        Assert.True(Hud.TapToRaceNotify.ActiveInHierarchy && Hud.Go.Active);
        // The press is never released, so the pointer stays down for the six seconds that follow.
        race.Host.Pointer.Press(Screen.Size / 2f);
        race.Host.Run(6f);
        // Read with no frame run in between, so it matches the label. The last digit is set
        // smaller than the rest: 87 becomes 8 at 80% and 7 at 70%, and 123 becomes 12 and 3.
        var speed = (int)race.Player.SpeedKmh.CurrentValue;
        Assert.Equal($"<size=80%>{speed / 10}</size><size=70%>{speed % 10}</size>", Hud.SpeedText.Text);
        // Six seconds have been run since the press, and the pattern accepts a stopwatch at either
        // 5 or 6 seconds.
        Assert.Matches(@"^00:0[56]:\d\d$", Hud.StopwatchText!.Text);
        // The total counts the player along with the four bots, while the sliders stand for the
        // bots alone.
        Assert.Equal(("/<size=135%>5", 4), (Hud.TotalPlacesText.Text, Hud.OpponentsSlidersContainer.Children.Count));
        // Fourth and fifth place share the last marker: place 5 is capped to 4, which gives index
        // 3, and place 1 gives index 0.
        Assert.Equal(Math.Min(race.Player.Position.CurrentValue, 4) - 1, Hud.Positions.ToList().FindIndex(place => place.Active));

        // The rider brings the race to its end and returns the place reached, which the post-race
        // text must open with.
        var place = new TestRider(race.Game, isSkilled: false).RideToFinish();
        Assert.Equal((false, true), (Hud.RaceView.Active, Hud.PostRaceView.Active));
        Assert.StartsWith($"{place}-", Hud.FinishedPlaceText.Text);
        Assert.Empty(race.Host.Errors);
    }

    [Theory]
    [InlineData(TutorialPointerType.Both, 540, 960)]
    [InlineData(TutorialPointerType.Left, 540, 960)]
    [InlineData(TutorialPointerType.Right, 1280, 720)]
    public void ATipKeepsClearOfTheSpeedAndTheNitroButton(TutorialPointerType pointer, int width, int height)
    {
        using var race = RingRace.Started(Rookie);
        race.Host.Resize(width, height);
        race.Game.Resolve<IDialogService>().CallDialog<TutorialTipDialogView>(new TutorialTipDialogArgs { PointerType = pointer }).Forget();
        race.Host.Run(1f);

        // Both queries are lazy, so the rectangles are measured while the assertion runs, after
        // the resize and the second given to the dialog. Each UI component in the tip is compared
        // with both dials, so a single overlapping part fails the case.
        var tip = Scenes.FindFirst<TutorialTipDialogView>()!.FindAllInChildren<UiComponent>().Select(part => part.RectTransform.ScreenRect);
        var dials = new[] { Hud.Node.Find("Nitro holder")!.Transform, Hud.SpeedText.Transform }.Cast<RectTransform>().Select(dial => dial.ScreenRect);
        Assert.All(tip, part => Assert.DoesNotContain(dials, dial => part.Overlaps(dial)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void ALessonsTitleHidesATakedownShoutBehindItsPlate(int width, int height)
    {
        using var race = RingRace.Started(Rookie);
        race.Host.Resize(width, height);
        var actions = Scenes.FindFirst<ActionHud3DView>()!;
        // The shout is written straight into the label, which spares the test from staging a
        // takedown.
        actions.TakedownNameText.Text = "@#$#&?!";
        race.Game.Resolve<IDialogService>().CallDialog<TutorialDialogView>(new TutorialDialogArgs { TutorialTitle = "spin" }).Forget();
        race.Host.Run(1f);

        var plate = Scenes.FindFirst<PlateBehindText>()!.Plate;
        // The plate is measured before the points text is set, so it must already be large enough
        // for a line that appears later.
        var cover = plate.RectTransform.ScreenRect;
        Assert.True(plate.Enabled);
        actions.TakedownPointsText.Text = "+10";
        race.Host.Run(0.1f);
        Assert.All(
            Corners(actions.TakedownNameText).Concat(Corners(actions.TakedownPointsText)),
            corner => Assert.True(cover.Contains(corner), $"{corner} is outside {cover}"));

        // The dialog is closed and given half a second before it is called again with the second
        // title. The plate is then looked up afresh, because the earlier reference may belong to
        // the closed dialog.
        race.Game.Resolve<IDialogService>().CloseDialog<TutorialDialogView>();
        race.Host.Run(0.5f);
        race.Game.Resolve<IDialogService>().CallDialog<TutorialDialogView>(new TutorialDialogArgs { TutorialTitle = "" }).Forget();
        race.Host.Run(1f);
        Assert.False(Scenes.FindFirst<PlateBehindText>()!.Plate.Enabled);

        // The corners of the box that a centred label's letters take up, on the screen.
        static IEnumerable<Vector2> Corners(Label label)
        {
            // Works from the laid-out text and not from the label's own rectangle, which can be
            // larger. Text of 200 by 40 gives a half size of (100, 20), so the side (-1, 1) lies
            // 100 left of and 20 above the centre before the transform to the screen.
            var (centre, half) = (label.RectTransform.Rect.Center, label.Layout.Size / 2f);
            return new Vector2[] { new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f) }
                .Select(side => Vector2.Transform(centre + side * half, label.RectTransform.LocalToScreen));
        }
    }

    [Fact]
    public void PausingStopsTheRaceAndLeavingFromThereKeepsTheSettings()
    {
        using var race = RingRace.Started(Rookie);
        // Has to subscribe before the first click, or the first true would be missing from the
        // list.
        var pauses = PauseSignals(race);
        race.Host.Click("Pause");
        race.Host.Run(0.5f);
        Assert.Equal(0f, Time.Scale);
        race.Host.Click("Close");
        race.Host.Run(0.5f);
        Assert.Equal(1f, Time.Scale);

        race.Host.Click("Pause");
        race.Host.Run(0.5f);
        // The quality is changed inside the pause dialog just before leaving, so the restart below
        // can show that the choice was saved.
        race.Host.Click("Low");
        race.Host.Click("Leave");
        race.Game.RunUntil(GameStateId.MainMenu);
        Assert.Null(Hud);
        // Pause, resume and pause again give three signals. Leaving from the dialog sends no
        // further false, although the game does reach the menu.
        Assert.Equal([true, false, true], pauses);

        // A restart drops what was held only in the running game, so Low can come back only from
        // what was stored.
        race.Game.Restart();
        race.Game.RunUntil(GameStateId.MainMenu);
        Assert.Equal(Quality.Low, Quality.Level);
    }

    [Fact]
    public void LeavingTheFrameThePauseDialogOpensLeavesTheClockRunning()
    {
        using var race = RingRace.Started(Rookie);
        var pauses = PauseSignals(race);
        // The pointer is clicked directly on the button's centre, so that single frames stay under
        // the test's control.
        race.Host.RunUntil(() => ScriptedClicks.FindReachable("Pause") is not null);
        race.Host.Pointer.Click(ScriptedClicks.FindReachable("Pause")!.RectTransform.ScreenCenter);
        race.Host.Frame();
        // The short limit keeps this an early click: Leave has to be reachable within a tenth of a
        // second of the dialog being opened.
        race.Host.RunUntil(() => ScriptedClicks.FindReachable("Leave") is not null, maxSeconds: 0.1f);
        race.Host.Pointer.Click(ScriptedClicks.FindReachable("Leave")!.RectTransform.ScreenCenter);

        race.Game.RunUntil(GameStateId.MainMenu);
        Assert.Equal(1f, Time.Scale);
        // Leaving sends no resume signal, so the clock must be running again by some other way
        // than a false on the bus.
        Assert.Equal([true], pauses);
    }

    [Fact]
    public void FranticClicksOnExitLeaveOnce()
    {
        using var race = RingRace.Started(Rookie);
        race.Host.Run(1f);
        // Counts every state change announced from here on. The way from the race to the menu
        // takes two, so a further click that was also obeyed would show as a higher count.
        var transitions = 0;
        race.Game.Machine.OnStateChangePending += _ => transitions++;

        for (var i = 0; i < 3; i++)
            race.Host.Click(Hud.ExitButton!);
        // Gives any surplus transition time to show itself before the count is read.
        race.Host.Run(8f);

        Assert.Equal((GameStateId.MainMenu, 2), (race.Game.State, transitions));
    }

    [Fact]
    public void TheNitroDialIsSquashedWhileHeldAfterItsEntrance()
    {
        using var race = RingRace.Started(Rookie);
        // Lets the dial's entrance end first, because the exact scale checks below allow for no
        // other animation.
        race.Host.Run(1f);
        var nitro = ScriptedClicks.FindReachable("Nitro")!;
        var face = nitro.Node.Find("Face")!.Transform;

        race.Host.Pointer.Press(nitro.RectTransform.ScreenCenter);
        race.Host.Frame();
        // One frame is enough for the squash and one for the return, so neither may be eased over
        // several frames.
        Assert.Equal(new Vector3(0.95f), face.LocalScale);
        race.Host.Pointer.Release();
        race.Host.Frame();
        Assert.Equal(Vector3.One, face.LocalScale);
    }

    [Fact]
    public void TheActionTabSlidesOutForADriftWithItsWholePointsAndBackHalfASecondAfterIt()
    {
        using var race = RingRace.Started(DriftRing);
        var tab = Assert.Single(Scenes.FindAll<ActionHudView>());
        var (body, sparks, machine) = (tab.ActionBody, tab.PointsVfx, race.Player.StateMachine);
        // Kept as the reference for the end of the test. It is negative, since the hidden tab
        // rests to the left of its open position at 0.
        var resting = body.AnchoredPosition.X;
        Assert.True(resting < 0f && !body.Node.Active);

        race.Host.Pointer.Press(Screen.Size / 2f);
        race.Host.RunUntil(machine.IsInState<DriftPrepareState>);
        // The condition also does the steering: each check drags the held pointer 15 further to
        // the right, until the drag turns the preparation into a drift.
        race.Host.RunUntil(() =>
        {
            race.Host.Pointer.MoveBy(new Vector2(15f, 0f));
            return machine.IsInState<DriftState>();
        });
        race.Host.Run(1f);
        var points = race.Player.NitroPointsModel.CurrentValue!.ActionPoints.CurrentValue;
        // The points must have a fraction here, or the rounding in the text would go untested.
        // With F0 a value of 12.6 is shown as 13.
        Assert.True(machine.IsInState<DriftState>() && points % 1f != 0f);
        Assert.Equal((0f, "Drift", true), (body.AnchoredPosition.X, tab.ActionNameText.Text, sparks.IsEmitting));
        Assert.Equal($"{points:F0}", tab.ActionPointsText.Text);

        // The sparks stop as soon as the drift state ends, while the tab waits.
        race.Host.RunUntil(() => !machine.IsInState<DriftState>());
        Assert.False(sparks.IsEmitting);
        // The two runs bracket the half second: at 0.45 s after the drift the tab is still fully
        // out, and at 0.85 s it has slid back and been switched off.
        race.Host.Run(0.45f);
        Assert.Equal((0f, true), (body.AnchoredPosition.X, body.Node.Active));
        race.Host.Run(0.4f);
        Assert.Equal((resting, false), (body.AnchoredPosition.X, body.Node.Active));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheActionTabKeepsClearOfTheRestOfTheHud(int width, int height)
    {
        using var race = RingRace.Started(Rookie);
        race.Host.Resize(width, height);
        var (tab, panel) = (Assert.Single(Scenes.FindAll<ActionHudView>()), Scenes.FindFirst<ActionHud3DView>()!);
        // The trick whose name has the most characters stands for the hardest fit. It is started
        // through the player's own command, so no swipe is needed.
        var longest = race.Game.Resolve<TricksOneSwipeSettings>().TrickDefinitions.Select(trick => trick.GetTrickData())
            .MaxBy(trick => trick.TrickName.Length)!;
        race.Game.Resolve<TrickSystem>().TrickModels[race.Player].StartTrickCommand.Execute(longest);
        (panel.TakedownNameText.Text, panel.TakedownPointsText.Text) = ("@#$#&?!", "+10");
        // Setting the texts does not show the shout, so its node is switched on by hand.
        panel.TakedownNameText.Node.Active = true;
        race.Host.Run(1f);

        var drawn = tab.ActionBody.ScreenRect;
        // Taking one pixel off the far corner allows for an edge that lies exactly on the window's
        // border.
        Assert.True(new Rect(0f, 0f, width, height).Contains(drawn.Max - Vector2.One));
        // Leaves out invisible graphics, the tab's own parts and anything that covers half the
        // window or more, such as a backdrop. At 540 by 960 that limit is 259200 square pixels.
        var others = Hud.FindAllInChildren<Graphic>()
            .Where(graphic => graphic.Alpha > 0f && !graphic.Node.IsWithin(tab.Node))
            .Select(Drawn)
            .Where(rect => rect.Width * rect.Height < width * height / 2f);
        Assert.All(others, rect => Assert.False(drawn.Overlaps(rect), $"{rect} is under the tab at {drawn}"));

        // A label is measured by the box its letters take up, which a turned label turns with it.
        static Rect Drawn(Graphic graphic)
        {
            if (graphic is not Label label)
                return graphic.RectTransform.ScreenRect;

            var (centre, half) = (label.RectTransform.Rect.Center, label.Layout.Size / 2f);
            var corners = new Vector2[] { new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f) }
                .Select(side => Vector2.Transform(centre + side * half, label.RectTransform.LocalToScreen)).ToList();
            // The upright box around the turned corners is what gets compared: text of 100 by 20
            // turned by 90 degrees takes up 20 by 100.
            return Rect.FromCorners(
                new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
                new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
        }
    }

    [Fact]
    public void TheNitroRingsKnobRidesTheFuelSparksAsItFillsAndAFullTankGlows()
    {
        using var race = RingRace.Started(Rookie);
        var nitro = race.Player.VehicleController.Nitro!;
        var handle = Assert.Single(Hud.FindAllInChildren<RadialHandle>());
        var (ring, knob, sparks) = (handle.TargetImage!, (RectTransform)handle.BounceObject!, handle.ParticleImages.Single());
        // Makes sure that the handle follows the very image that shows the fuel, since the angle
        // below is worked out from its fill.
        Assert.Same(ring, Hud.NitroSlider.Node.Find("Dial")!.FindAllInChildren<Image>().Single(image => image.FillMethod != FillMethod.None));

        // Starts from an empty tank, where the knob has to be hidden.
        nitro.AddFuel(-nitro.MaxFuel);
        race.Host.Frame();
        Assert.False(knob.Node.Active);

        nitro.AddFuel(nitro.MaxFuel * 0.3f);
        race.Host.Frame();
        var direction = knob.ScreenCenter - ring.RectTransform.ScreenCenter;
        // An empty ring starts straight down, at -90 degrees, and fills clockwise. A fill of 0.3
        // gives -90 - 108 = -198 degrees, which is the same direction as 162. Atan2 stays within
        // half a turn either way, so DeltaAngle is needed to compare the two.
        var angle = MathF.Atan2(direction.Y, direction.X) * Maths.RadToDeg;
        Assert.Equal(0f, Maths.DeltaAngle(-90f - 360f * ring.FillAmount, angle), 1f);
        Assert.True(knob.Node.Active && sparks.IsEmitting);
        // Fuel that rises frame after frame keeps the knob bouncing above its normal size.
        for (var frame = 0; frame < 3; frame++)
        {
            nitro.AddFuel(1f);
            race.Host.Frame();
        }

        Assert.True(knob.LocalScale.X > 1f);

        // A single frame without new fuel must stop the sparks and bring the knob back to its
        // normal size.
        race.Host.Frame();
        Assert.Equal((false, Vector3.One), (sparks.IsEmitting, knob.LocalScale));
        Assert.False(handle.FullFillObject!.Active);

        // Past the least time between two bursts, a tank filled at a stroke bursts.
        race.Host.Run(handle.BurstTimeWindow);
        // Some fuel is in the tank already, so a whole tank's worth on top is enough to fill it.
        nitro.AddFuel(nitro.MaxFuel);
        race.Host.Frame();
        Assert.Equal((true, true), (handle.FullFillObject.Active, handle.BurstParticles.Single().Count > 0));
    }

    [Fact]
    public void ATrickOfTheSameNameReplacesTheWordFailed()
    {
        using var race = RingRace.Started(Rookie);
        race.Host.Run(0.5f);
        var name = Scenes.FindFirst<ActionHud3DView>()!.ActionNameText;
        var tricks = race.Game.Resolve<TrickSystem>().TrickModels[race.Player];
        var trick = race.Game.Resolve<TricksOneSwipeSettings>().TrickDefinitions[0].GetTrickData();

        // No frame is run between the commands and the checks, so the label has to change within
        // the call itself.
        tricks.StartTrickCommand.Execute(trick);
        tricks.EndTrickCommand.Execute(false);
        Assert.Equal(("Failed", Color.Red), (name.Text, name.Color));

        race.Host.Run(2f);
        // Starting the same trick again must still rewrite the label, although the trick's name
        // has not changed since the first start.
        tricks.StartTrickCommand.Execute(trick);
        Assert.Equal((trick.TrickName, Color.White), (name.Text, name.Color));
    }

    [Fact]
    public void TheLobbyFillsWithTheComingFieldOnItsFirstUse()
    {
        using var race = new RingRace(Rookie with { Bots = 4 });
        List<string> counts = [];
        race.Host.Click("Start");
        // The condition doubles as a recorder, noting the count at each check while the lobby
        // exists. The lobby is absent at first, so a missing view is skipped.
        race.Host.RunUntil(() =>
        {
            if (Scenes.FindFirst<MatchMakingView>() is { } lobby)
                counts.Add(lobby.PlayersCountText.Text);
            return race.Game.State == GameStateId.PreRace;
        });

        // Repeats from successive checks fall away and the order of first appearance stays. The
        // count goes from 3/5 straight to 5/5, so 4/5 must not turn up.
        Assert.Equal(["0/5", "1/5", "2/5", "3/5", "5/5"], counts.Distinct());
    }


    /// <summary>What each pause signal of the race said, in order.</summary>
    private static List<bool> PauseSignals(RingRace race)
    {
        // The caller gets the live list, which goes on growing as signals arrive, so it can be
        // checked at the end of the test.
        List<bool> heard = [];
        race.Game.Resolve<ISignalBusService>().Subscribe<PauseGameSignal>(signal => heard.Add(signal.IsPaused));
        return heard;
    }
}
