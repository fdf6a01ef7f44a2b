namespace Veldrun.SplineVehicle;

/// <summary>
/// Predicts, at takeoff, how long a racer will fly over the rising and falling ground ahead of it. The airborne state
/// plans each flight with it, and the tracks size their landings with it, so that the two cannot disagree.
/// </summary>
/// <param name="speed">Along the track at takeoff, in metres per second.</param>
/// <param name="launchSpeed">Upwards at takeoff, in metres per second; see <see cref="JumpAirborneState.LaunchSpeed"/>.</param>
public readonly struct FlightPlanner(
    VehicleAerialSettingsSO aerial, VehicleSpeedSettingsSO? speedSettings, float speed, float launchSpeed, IFlightGround ground)
{
    private const float MaxGravityScale = 3f;
    private const int GravityAttempts = 3;
    private const int HeightCorrections = 2;
    private const float HeightTolerance = 0.05f;
    private const float DefaultAirDecayRate = 2f;

    /// <summary>The seconds of flight, and how much heavier gravity must be to land within a distance (0 for any).</summary>
    public (float Seconds, float GravityScale) Plan(float maxDistance)
    {
        var gravityScale = maxDistance > 0f ? GravityScaleToLandWithin(maxDistance) : 1f;
        return (MathF.Max(FlightTime(gravityScale), aerial.MinAirTime), gravityScale);
    }

    /// <summary>Metres along the track, as the speed ebbs in the air.</summary>
    public float DistanceAfter(float seconds)
    {
        var decayRate = speedSettings?.AirborneSpeedDecayRate ?? DefaultAirDecayRate;
        return MathF.Max(speed * seconds - 0.5f * decayRate * seconds * seconds, 0f);
    }

    private float GravityScaleToLandWithin(float maxDistance)
    {
        var scale = 1f;

        // The first round tries plain gravity.
        for (var attempt = 0; attempt <= GravityAttempts; attempt++)
        {
            var overshoot = DistanceAfter(FlightTime(scale)) / maxDistance;
            if (overshoot <= 1f)
                break;

            scale = MathF.Min(scale * overshoot, MaxGravityScale);
        }

        return scale;
    }

    /// <summary>The time depends on the landing height and the height on the time, so a level guess is corrected.</summary>
    private float FlightTime(float gravityScale)
    {
        var arc = new Ballistics(aerial.JumpGravity * gravityScale, aerial.MaxFallSpeed);
        var seconds = arc.TimeToDescendTo(0f, launchSpeed);
        for (var correction = 0; correction < HeightCorrections; correction++)
        {
            var height = ground.HeightAfter(DistanceAfter(seconds));
            if (MathF.Abs(height) <= HeightTolerance)
                break;

            seconds = arc.TimeToDescendTo(height, launchSpeed);
        }

        return seconds;
    }
}
