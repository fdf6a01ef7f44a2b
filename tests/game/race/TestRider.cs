namespace Veldrun.Game.Tests.Race;

/// <summary>Rides the player's bike with the pointer. An unskilled rider only holds the button down.</summary>
internal sealed class TestRider(TestGame game, bool isSkilled)
{
    private const float SwipePixelsPerFrame = 12f;
    private const float ReactionSeconds = 0.3f;
    private const float FuelWorthFiring = 0.5f;

    private VehicleState? _state;
    private float _secondsInState;
    private bool _hasTapped;

    private ScriptedPointer Pointer => game.Host.Pointer;

    /// <summary>Rides to the line, and gives the place.</summary>
    public int RideToFinish(Action? eachFrame = null)
    {
        var player = (RacerTelemetrySource)game.Resolve<IRaceTelemetryHub>().Player.CurrentValue!;
        Pointer.Press(Screen.Size / 2f);
        game.Host.RunUntil(
            () =>
            {
                if (isSkilled)
                    Ride(player);
                eachFrame?.Invoke();
                return player.IsFinished.CurrentValue;
            },
            maxSeconds: 180f);
        Pointer.Release();
        return player.Position.CurrentValue;
    }

    private void Ride(RacerTelemetrySource player)
    {
        var state = player.StateMachine.CurrentState;
        if (state != _state)
            (_state, _secondsInState, _hasTapped) = (state, 0f, false);
        _secondsInState += Time.Delta;

        switch (state)
        {
            case DriftPrepareState zone when _secondsInState > ReactionSeconds:
                Pointer.MoveBy(new Vector2(zone.Side.Sign * SwipePixelsPerFrame, 0f));
                break;
            case JumpPrepareState or RampRideState when !_hasTapped && _secondsInState > ReactionSeconds / 2f:
                Tap();
                break;
            case NormalState or DriftState:
                KeepOffTheVerge(player.VehicleController);
                if (player.Nitro01.CurrentValue >= FuelWorthFiring && !player.IsNitroActive.CurrentValue)
                    player.OnNitroButtonPressed();
                break;
        }
    }

    private void Tap()
    {
        _hasTapped = true;
        Pointer.Release();
        Pointer.Press(Screen.Size / 2f);
    }

    private void KeepOffTheVerge(SplineVehicleController bike)
    {
        if (MathF.Abs(bike.LateralOffset) > 1f)
            Pointer.MoveBy(new Vector2(-bike.LateralOffset, 0f));
    }
}
