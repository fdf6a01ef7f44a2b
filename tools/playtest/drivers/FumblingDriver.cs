namespace Veldrun.Playtest;

/// <summary>Rides as a practised player does, but throws a spin in at the end of every flight, too late to finish it.</summary>
public sealed class FumblingDriver(ScriptedInput input) : Driver(input)
{
    /// <summary>Well short of the time a turn takes, so that the bike lands mid-turn.</summary>
    private const float LateSeconds = 0.55f;

    private readonly SkilledDriver _skilled = new(input);

    public override void Drive(SplineVehicleController bike)
    {
        if (bike.StateMachine?.CurrentState is JumpAirborneState flight && flight.PredictedTotalFlightTime - flight.AirTime < LateSeconds)
        {
            base.Drive(bike);
            Steer(1f);
            return;
        }

        _skilled.Drive(bike);
    }
}
