namespace Veldrun.SplineVehicle;

/// <summary>Predicts, at takeoff, how long a racer will fly over the rising and falling track ahead of it.</summary>
internal readonly struct FlightPlanner(SplineVehicleController racer, float takeoffHeight, float launchSpeed)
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
        return (MathF.Max(FlightTime(gravityScale), racer.MinAirTime), gravityScale);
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
        var arc = new Ballistics(racer.JumpGravity * gravityScale, racer.MaxFallSpeed);
        var seconds = arc.TimeToDescendTo(0f, launchSpeed);
        for (var correction = 0; correction < HeightCorrections; correction++)
        {
            var height = TrackHeightAfter(seconds);
            if (MathF.Abs(height) <= HeightTolerance)
                break;

            seconds = arc.TimeToDescendTo(height, launchSpeed);
        }

        return seconds;
    }

    private float TrackHeightAfter(float seconds)
    {
        if (racer.SplineTracker.SplineContainer is not { IsDrivable: true } track)
            return 0f;

        return track.Position(racer.SplineTracker.Advance(racer.SplineProgress, DistanceAfter(seconds))).Y - takeoffHeight;
    }

    private float DistanceAfter(float seconds)
    {
        var decayRate = racer.SpeedController?.SpeedSettings?.AirborneSpeedDecayRate ?? DefaultAirDecayRate;
        return MathF.Max(racer.CurrentSpeed * seconds - 0.5f * decayRate * seconds * seconds, 0f);
    }
}
