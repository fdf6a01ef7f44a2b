namespace Veldrun.Content.Tracks;

/// <summary>How far and how long a launch flies, planned as the airborne state plans it, so that landings can be sized.</summary>
public readonly record struct Flight(float Distance, float Seconds)
{
    private static readonly VehicleTuning[] Vehicles = [VehicleTuning.Motorcycle, VehicleTuning.Atv];

    public static Flight Of(Launch launch, Takeoff takeoff, VehicleTuning? vehicle = null)
    {
        var tuning = vehicle ?? VehicleTuning.Motorcycle;
        var rise = MathF.Sin(launch.Angle * Maths.DegToRad);
        var lift = JumpAirborneState.LaunchSpeed(tuning.Aerial, rise, takeoff.Speed, launch.Force, takeoff.Tapped);
        var planner = new FlightPlanner(tuning.Aerial, tuning.Speed, takeoff.Speed, lift, new LevelLanding(-launch.Drop));
        var (seconds, _) = planner.Plan(launch.Limit);
        return new(planner.DistanceAfter(seconds), seconds);
    }

    public static Flight Shortest(Launch launch) => Extremes(launch).MinBy(flight => flight.Distance);

    public static Flight Longest(Launch launch) => Extremes(launch).MaxBy(flight => flight.Distance);

    public static Flight Briefest(Launch launch) => Extremes(launch).MinBy(flight => flight.Seconds);

    private static IEnumerable<Flight> Extremes(Launch launch) =>
        Vehicles.SelectMany(vehicle => Takeoff.Extremes.Select(takeoff => Of(launch, takeoff, vehicle)));

    /// <summary>The road beyond a jump, taken to be level from the lip on.</summary>
    private sealed record LevelLanding(float Height) : IFlightGround
    {
        public float HeightAfter(float metres) => Height;
    }
}

/// <summary>A take-off: degrees above level, metres down to the landing, impulse factor and distance limit (0 for none).</summary>
public readonly record struct Launch(float Angle, float Drop, float Force, float Limit);
