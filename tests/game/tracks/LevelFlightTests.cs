using Veldrun.Content.Tracks;

namespace Veldrun.Game.Tests.Tracks;

/// <summary>
/// The tracks size each landing from a plan of the flight. Here the player's racer, as a race builds it, really flies off
/// every jump and ramp of every level at the slowest and the fastest take-offs there are, and must come down on the road.
/// </summary>
public sealed class LevelFlightTests
{
    /// <summary>How far past a landing the racer's position is searched for, in case it overflies its piece.</summary>
    private const float SearchBeyond = 200f;

    public static TheoryData<string> LevelsWithJumps =>
        [.. Levels.All.Where(level => level.Track.Pieces.OfType<LaunchPiece>().Any()).Select(level => level.SceneName)];

    [Theory]
    [MemberData(nameof(LevelsWithJumps))]
    public void EveryTakeoffLandsOnTheRoadPastItsJumpAndWithinItsPiece(string scene)
    {
        var layout = TrackLayout.Of(Levels.All.Single(level => level.SceneName == scene).Track);
        using var game = new TestGame(settings: new HostSettings { Scene = scene });
        game.Host.RunUntil(() => game.Resolve<IRaceTelemetryHub>().Player.CurrentValue is not null);
        var player = (RacerTelemetrySource)game.Resolve<IRaceTelemetryHub>().Player.CurrentValue!;
        var rider = new JumpRider(game.Host, player, layout);

        var faults = new List<string>();
        foreach (var stretch in layout.Stretches.Where(stretch => stretch.Piece is LaunchPiece))
        {
            foreach (var takeoff in Takeoff.Extremes)
            {
                var where = $"{stretch.Piece.Kind} at {stretch.Start:0} m, {takeoff}";
                faults.AddRange(rider.Fly(stretch, takeoff).Faults().Select(fault => $"{where}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Where and how a flight ended, and what the piece it took off from allows.</summary>
    private sealed record Landing(
        Stretch Stretch, Takeoff Meant, Takeoff Made, VehicleState Outcome, float Distance, float AirTime)
    {
        /// <summary>The launch is to be made at the speed set, give or take rounding, in metres per second.</summary>
        private const float SpeedTolerance = 0.01f;

        private LaunchPiece Piece => (LaunchPiece)Stretch.Piece;

        /// <summary>A racer who comes down before this has not cleared the gap.</summary>
        private float FirstLanding => Stretch.Start + Piece.Lip + (Piece is JumpPiece jump ? jump.Gap : 0f);

        public IEnumerable<string> Faults()
        {
            if (MathF.Abs(Made.Speed - Meant.Speed) > SpeedTolerance || Made.Tapped != Meant.Tapped)
                yield return $"took off as {Made}";
            if (Outcome is not LandState)
                yield return $"ended in {Outcome.GetType().Name} at {Distance:0.0} m";
            if (Distance <= FirstLanding)
                yield return $"came down at {Distance:0.0} m, short of {FirstLanding:0.0} m";
            if (Distance > Stretch.End)
                yield return $"came down at {Distance:0.0} m, past the end of its piece at {Stretch.End:0.0} m";
            // A flight ends on a whole step, so it may come down a step before its plan.
            if (AirTime + Time.FixedDelta < LaunchPiece.MinAirSeconds)
                yield return $"flew {AirTime:0.00} s, too short for a spin";
        }
    }

    /// <summary>Puts the racer before a take-off at a set speed, holds the throttle, taps if asked, and sees it down.</summary>
    private sealed class JumpRider(HeadlessHost host, RacerTelemetrySource racer, TrackLayout layout)
    {
        private const float MaxSecondsToLaunch = 5f;
        private const float MaxSecondsInAir = 10f;

        private SplineVehicleController Body => racer.VehicleController;

        private VehicleStateMachine Machine => racer.StateMachine;

        public Landing Fly(Stretch stretch, Takeoff takeoff)
        {
            // Landing and the start's burnout are kinds of riding too, and must be over first.
            host.RunUntil(() => Machine.CurrentState?.GetType() == typeof(NormalState));
            PlaceBefore(stretch, takeoff.Speed);
            host.Pointer.Press(Screen.Size / 2f);

            host.RunUntil(() => Machine.IsInState<JumpPrepareState>() || Machine.IsInState<RampRideState>(), MaxSecondsToLaunch);
            if (takeoff.Tapped)
                Tap();

            host.RunUntil(Machine.IsInState<JumpAirborneState>, MaxSecondsToLaunch);
            var flight = Machine.GetState<JumpAirborneState>()!;
            var launch = new Takeoff(Body.CurrentSpeed, flight.IsBoosted);
            host.RunUntil(() => !Machine.IsInState<JumpAirborneState>(), MaxSecondsInAir);
            return new Landing(stretch, takeoff, launch, Machine.CurrentState!, DistanceAlong(stretch), flight.AirTime);
        }

        /// <summary>The racer is lifted there, so that it sets off nothing on the way, and rides its ramp's lane.</summary>
        private void PlaceBefore(Stretch stretch, float speed)
        {
            var t = Body.SplineTracker.SplineContainer!.FindClosestT(layout.At(stretch.Start).Position);
            Body.TeleportToSplineT(t, resetSpeed: true);
            if (stretch.Piece is RampPiece ramp)
                Body.SetInitialSplinePosition(t, Road.OffsetOf(ramp.Lane));

            // A top speed rather than nitro, which lets go in the air: so the flight is as long as planned, the longest there is.
            Body.SpeedController!.SetMaxSpeed(speed);
            Body.SpeedController.ResetSpeed(speed);
        }

        /// <summary>Lets go and taps, as a player does for the boost, and rides on.</summary>
        private void Tap()
        {
            host.Pointer.Release();
            host.Pointer.Click();
            host.Pointer.Press();
        }

        private float DistanceAlong(Stretch stretch)
        {
            var at = Body.Transform.Position.Flat;
            var metres = Maths.CeilToInt(stretch.Piece.Length + SearchBeyond);
            var samples = Enumerable.Range(0, metres).Select(metre => stretch.Start + metre);
            return samples.MinBy(distance => Vector3.DistanceSquared(layout.At(distance).Position.Flat, at));
        }
    }
}
