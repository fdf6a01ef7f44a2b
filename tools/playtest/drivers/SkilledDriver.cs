/*
 * Chooses an action each frame from the bike's current state, after the base driver has made sure
 * the button is held. Drive notes when the state last changed, and both the reaction delay and the
 * single boost per takeoff count from that. On the ground it steers by a RacingLine; in the air it
 * swipes for a spin if enough flight remains.
 */
namespace Veldrun.Playtest;

/// <summary>Rides as a practised player does: drifts, boosts jumps, spins when there is time, burns nitro and misses boulders.</summary>
public sealed class SkilledDriver(ScriptedInput input) : Driver(input)
{
    private const float ReactionSeconds = 0.3f;
    private const float SwipeSeconds = 0.12f;
    private const float SpinSafetySeconds = 0.3f;
    private const float FuelWorthFiring = 0.5f;
    private const float SteerPerMetre = 0.4f;

    /// <summary>Steering aims by where the bike will be this much later, or it would swing past its line.</summary>
    private const float AnticipationSeconds = 0.3f;

    private static readonly float SpinSeconds = TrickTuning.Settings.RotationDurationSeconds + SpinSafetySeconds;

    private RacingLine? _line;
    private VehicleState? _state;
    private float _stateBegan;
    /// <summary>
    /// Infinitely long ago, so the first flight may spin at once and no swipe seems under way.
    /// </summary>
    private float _spinBegan = float.NegativeInfinity;
    private bool _hasBoosted;

    private bool HasReacted => Time.UnscaledNow - _stateBegan > ReactionSeconds;

    public override void Drive(SplineVehicleController bike)
    {
        base.Drive(bike);
        // Runs before the switch, so a new state is never judged by the old one's timer or boost
        // flag.
        if (bike.StateMachine?.CurrentState is var state && state != _state)
            (_state, _stateBegan, _hasBoosted) = (state, Time.UnscaledNow, false);

        switch (state)
        {
            case DriftPrepareState zone when HasReacted:
                Steer(zone.Side.Sign);
                break;
            case TakeoffState when !_hasBoosted:
                _hasBoosted = true;
                Tap();
                break;
            case JumpAirborneState flight when HasReacted:
                Spin(flight);
                break;
            case NormalState or DriftState:
                FollowLine(bike);
                if (bike is { NitroFuelNormalized: >= FuelWorthFiring, IsNitroActive: false })
                    FireNitro();
                break;
        }
    }

    private void Spin(JumpAirborneState flight)
    {
        // A new spin needs the last one's time to be over and more than a whole spin's time left
        // before landing.
        if (Time.UnscaledNow - _spinBegan > SpinSeconds && flight.PredictedTotalFlightTime - flight.AirTime > SpinSeconds)
            _spinBegan = Time.UnscaledNow;
        // Swiping for 0.12 seconds at 500 pixels a second drags about 60 pixels.
        if (Time.UnscaledNow - _spinBegan < SwipeSeconds)
            Steer(1f);
    }

    private void FollowLine(SplineVehicleController bike)
    {
        // The line gathers its props when built, so it is kept until the bike changes.
        if (_line?.Bike != bike)
            _line = new RacingLine(bike);

        // With the line at 1 m, the bike at 0 and drifting right at 2 m/s, the error is 1 - 0.6 =
        // 0.4, which steers 0.16; full steer comes at 2.5 m.
        var error = _line.Offset - (bike.LateralOffset + bike.LateralVelocity * AnticipationSeconds);
        Steer(Maths.Clamp(error * SteerPerMetre, -1f, 1f));
    }
}
