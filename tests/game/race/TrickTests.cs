/*
 * Checks the trick system by throwing one racer into a jump of known length and comparing the
 * spin, the events and the points that come of it. The nested Flight does the staging: its
 * constructor starts a race, moves the racer into place, subscribes to the trick model and then
 * launches. A test next steers with SwipeAt or the model's tutorial calls, usually lets Land run
 * the flight out, and reads Model, Racer and Events. Times are seconds since take-off, so swipes
 * have to be given in rising order.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class TrickTests
{
    /// <summary>
    /// Sideways pointer travel in one frame. The usual three frames make a swipe of 60 pixels, and
    /// the 15 frames of the drag test make 300.
    /// </summary>
    private const float SwipePixels = 20f;

    [Fact]
    public void AFlightPlaysItsThreeStagesAndScoresItsTimeAndTurns()
    {
        using var flight = new Flight(seconds: 2f);
        var points = flight.Racer.NitroPointsModel.CurrentValue!;
        using var earned = points.AddNitroPointsCommand.ToLiveList();
        using var bonus = points.TrickBoostHudAnimation.ToLiveList();

        flight.SwipeAt(0.1f, +1f);
        flight.Land();

        Assert.Equal(["start", "jump 1", "air", "finish", "end True", "land 1"], flight.Events);
        // The trick fills 1.8 of the 2 seconds, so the base 100 grows by 10 a second to 118. The
        // tolerance of 1.5 points allows 0.15 seconds of difference in flight time.
        Assert.Equal(100f + 10f * 1.8f, Assert.Single(bonus).PointsBefore, 1.5f);
        // The one turn adds its 25 on top, which gives about 143 in a single payment.
        Assert.Equal(bonus[0].PointsBefore + 25f, Assert.Single(earned));
        Assert.Equal(0, points.ActionPointsMultiplier.CurrentValue);
    }

    /// <summary>
    /// A second swipe at 0.3 adds nothing to the turn begun at 0.1, while one at 0.7 adds another
    /// 360. To the other side, 0.7 is still without effect, but 1.2 turns the racer back: the yaw
    /// returns to 0 although two turns are counted.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0f, 0)]
    [InlineData(new[] { 0.1f }, 360f, 1)]
    [InlineData(new[] { -0.1f }, -360f, 1)]
    [InlineData(new[] { 0.1f, 0.3f }, 360f, 1)]
    [InlineData(new[] { 0.1f, 0.7f }, 720f, 2)]
    [InlineData(new[] { 0.1f, -0.7f }, 360f, 1)]
    [InlineData(new[] { 0.1f, -1.2f }, 0f, 2)]
    public void SwipesAtTheseMomentsToTheSideOfTheirSignSpinThisFar(float[] swipes, float yaw, int turns)
    {
        using var flight = new Flight(seconds: 3f);

        foreach (float swipe in swipes)
            flight.SwipeAt(MathF.Abs(swipe), Maths.Sign(swipe));
        flight.Land();

        Assert.Equal((yaw, turns), (flight.Model.TrickYaw.CurrentValue, flight.Model.TurnoverAmount.CurrentValue));
        Assert.Contains("end True", flight.Events);
    }

    /// <summary>
    /// The swipe at 1.0 leaves time for the turn to come close to 360 and snap there, and the one
    /// at 1.72 has barely begun and snaps back to 0. The one at 1.35 is caught in between and
    /// crashes, so it has no yaw to compare.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true, 360f)]
    [InlineData(1.35f, false, null)]
    [InlineData(1.72f, true, 0f)]
    public void ATurnUnderWayAtTheEndMustBeNearAWholeOne(float swipeAt, bool lands, float? snapsTo)
    {
        using var flight = new Flight(seconds: 2f);
        using var earned = flight.Racer.NitroPointsModel.CurrentValue!.AddNitroPointsCommand.ToLiveList();

        flight.SwipeAt(swipeAt, +1f);
        flight.Land();

        Assert.Equal(lands, !flight.Racer.StateMachine.IsInState<FailState>());
        // Points are paid exactly when the landing succeeds, so a crash must leave the list empty.
        Assert.Equal(lands, earned.Count == 1);
        if (lands)
            Assert.Equal(snapsTo, flight.Model.TrickYaw.CurrentValue);
    }

    [Theory]
    [InlineData(TrickModelType.OneSwipe, "land 1")]
    [InlineData(TrickModelType.Controlled, "land 0")]
    public void BeforeTricksUnlockNothingSpins(TrickModelType type, string landing)
    {
        using var flight = new Flight(seconds: 2f, type, new() { Bots = 0, PlayerLevel = 2 });

        // This is the flight length and swipe moment that crash a racer in the test above, so a
        // spin that slipped through would show in the yaw or the last event.
        flight.SwipeAt(1.35f, +1f);
        flight.Model.NotifyFtueTutorialSwipe(1f);
        flight.Land();

        Assert.Equal(0f, flight.Model.TrickYaw.CurrentValue);
        Assert.Equal(landing, flight.Events[^1]);
    }

    [Fact]
    public void ATutorialLimitAdmitsOnlyThatManyOfTheTutorialsOwnSwipes()
    {
        using var flight = new Flight(seconds: 3f);
        // With the limit set, the player's own swipe to the left must be ignored, or it would pull
        // the yaw away from +360.
        flight.Model.SetFtueTutorialSwipeLimit(1);

        flight.SwipeAt(0.1f, -1f);
        flight.Model.NotifyFtueTutorialSwipe(1f);
        // The gap equals the one between the swipes at 0.1 and 1.2 above, where the second does
        // count. Only the limit can therefore keep the yaw from reaching 720.
        flight.Race.Host.Run(1.1f);
        flight.Model.NotifyFtueTutorialSwipe(1f);
        flight.Land();

        Assert.Equal(360f, flight.Model.TrickYaw.CurrentValue);
    }

    [Fact]
    public void ADraggedSpinCoastsOnAfterReleaseAndStopsUnderARestingFinger()
    {
        using var flight = new Flight(seconds: 4f, TrickModelType.Controlled);
        var host = flight.Race.Host;
        float TurnedIn(float seconds)
        {
            float before = flight.Model.TrickYaw.CurrentValue;
            host.Run(seconds);
            return flight.Model.TrickYaw.CurrentValue - before;
        }

        flight.SwipeAt(0.1f, +1f, frames: 15);
        host.Pointer.Release();
        Assert.Equal(315f, TurnedIn(1f), 15f);

        host.Pointer.Press();
        // The resting finger needs time to brake the spin, so this turn is thrown away and only
        // the following 0.2 seconds must show no movement at all.
        TurnedIn(0.7f);
        Assert.Equal(0f, TurnedIn(0.2f));
        // The controlled model reports the jump before the trick starts, the reverse of the
        // one-swipe order.
        Assert.Equal(["jump 1", "start"], flight.Events[..2]);
    }

    [Theory]
    [InlineData(1.2f, 360f)]
    [InlineData(2f, 720f)]
    public void InAutoModeTheSpinFitsWholeTurnsIntoTheFlight(float seconds, float degrees)
    {
        using var flight = new Flight(seconds, isAutoMode: true);

        flight.Land();

        // No swipe is made, so the side of the spin is left open and only its size is compared.
        Assert.Equal(degrees, MathF.Abs(flight.Model.TrickYaw.CurrentValue), 1f);
        Assert.Contains("end True", flight.Events);
    }

    /// <summary>
    /// Chances of 0 and 1 leave nothing to the draw. A failing bot makes three turns and ends its
    /// trick with False. A lead of 8 puts the player just behind the bot, which suppresses the
    /// spin, whereas -8 puts the player in front and does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 30f, 1)]
    [InlineData(1f, 0f, 30f, 3)]
    [InlineData(0f, 1f, 30f, 0)]
    [InlineData(1f, 1f, 8f, 0)]
    [InlineData(1f, 1f, -8f, 1)]
    public void ABotSpinsAsItsProfileSaysUnlessARacerIsRightBehind(float attempt, float success, float lead, int turns)
    {
        var profile = new BotAIProfile { SpinAttemptChance = attempt, SpinSuccessChance = success };
        using var flight = new Flight(seconds: 2f, setup: new() { Bots = 1, Profile = profile }, botLead: lead);

        flight.Land();

        Assert.Equal(turns, flight.Model.TurnoverAmount.CurrentValue);
        Assert.Contains($"end {success > 0f}", flight.Events);
    }

    [Fact]
    public void ARacerWhoLeavesInMidFlightEndsNoTrick()
    {
        using var flight = new Flight(seconds: 2f);
        flight.SwipeAt(0.1f, +1f);

        flight.Race.Hub.Unregister(flight.Racer.RacerId);
        float yaw = flight.Model.TrickYaw.CurrentValue;
        // Three seconds outlast the two-second flight, so a finish, end or landing event would
        // have shown up by now.
        flight.Race.Host.Run(3f);

        Assert.Equal(["start", "jump 1"], flight.Events);
        Assert.Equal(yaw, flight.Model.TrickYaw.CurrentValue);
    }

    /// <summary>A racer just thrown into the air, with one trick that takes nine tenths of the flight.</summary>
    private sealed class Flight : IDisposable
    {
        private readonly float _takeOff;

        public Flight(
            float seconds,
            TrickModelType type = TrickModelType.OneSwipe,
            RingRace.Setup? setup = null,
            bool isAutoMode = false,
            float? botLead = null)
        {
            // The trick tuning is put in through Overrides, which replaces whatever Overrides the
            // caller's setup held.
            Race = new RingRace((setup ?? new() { Bots = 0 }) with { Overrides = bind => bind.Instance(Tuning(type)) });
            Race.Game.Resolve<IGameplayVariantService>().SetRemoteData(isAutoMode);
            Race.Game.StartRace();
            // The pointer stays pressed from here on, so later moves count as drags. Holding it
            // also brings the racer up to speed, which the division by CurrentSpeed below depends
            // on.
            Race.Host.Pointer.Press(Screen.Size / 2f);
            Race.Host.Run(4f);

            Racer = botLead is null ? Race.Player : Race.Bots[0].Require<RacerTelemetrySource>();
            RingRace.Move(Race.Player.VehicleController, 300f);
            // Without a bot this moves the player to the same 300 again. With a lead of 30 the bot
            // stands at 330 and the player at 300.
            RingRace.Move(Racer.VehicleController, 300f + (botLead ?? 0f));
            Race.Host.Frames(3);
            Model = Race.Game.Resolve<TrickSystem>().TrickModels[Racer];
            // Subscribing has to come before the launch, or the events of the take-off would be
            // missed.
            Listen();

            // A body thrown up at half of gravity times the flight time is back at its starting
            // height after just that time. The force is this speed as a share of the current
            // speed.
            float lift = Racer.VehicleController.JumpGravity * seconds / 2f;
            float force = lift / Racer.VehicleController.CurrentSpeed;
            Racer.StateMachine.GetState<JumpAirborneState>()!.Setup(Vector3.Up, force, false, 0f);
            Racer.StateMachine.TransitionTo<JumpAirborneState>();
            _takeOff = Time.Now;
        }

        public RingRace Race { get; }

        public RacerTelemetrySource Racer { get; }

        public ITrickModel Model { get; }

        public List<string> Events { get; } = [];

        public void SwipeAt(float secondsIntoFlight, float direction, int frames = 3)
        {
            Race.Host.RunUntil(() => Time.Now - _takeOff >= secondsIntoFlight);
            for (int frame = 0; frame < frames; frame++)
            {
                Race.Host.Pointer.MoveBy(new Vector2(direction * SwipePixels, 0f));
                Race.Host.Frame();
            }
        }

        /// <summary>
        /// A crash ends the airborne state too, so a caller that cares must check for FailState
        /// afterwards.
        /// </summary>
        public void Land() => Race.Host.RunUntil(() => !Racer.StateMachine.IsInState<JumpAirborneState>());

        public void Dispose() => Race.Dispose();

        private static TricksOneSwipeSettings Tuning(TrickModelType type) => new()
        {
            TrickModelType = type,
            TrickNitroPerSecond = 10f,
            AdditionalPointsForEachTurnover = 25,
            TrickDefinitions =
            [
                new()
                {
                    TrickName = "Superman",
                    FeatureProgressID = GameFeatureProgressID.Tricks,
                    TrickPoints = 100,
                    StartStagePercent = 0.4f,
                    FinishStagePercent = 0.5f,
                },
            ],
        };

        private void Listen()
        {
            Model.StartJumpCommand.Subscribe(tricks => Events.Add($"jump {tricks}"));
            Model.StartTrickCommand.Subscribe(_ => Events.Add("start"));
            Model.TransitTrickCommand.Subscribe(_ => Events.Add("air"));
            Model.FinishTrickCommand.Subscribe(_ => Events.Add("finish"));
            Model.EndTrickCommand.Subscribe(success => Events.Add($"end {success}"));
            Model.LandJumpCommand.Subscribe(tricks => Events.Add($"land {tricks}"));
        }
    }
}
