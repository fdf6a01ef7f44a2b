namespace Veldrun.Content.Tracks;

/// <summary>How far and how long a launch flies, worked out as the airborne state will, so that landings can be sized.</summary>
public readonly record struct Flight(float Distance, float Seconds)
{
    /// <summary>The speed of a bot that hangs back, in metres per second.</summary>
    public const float SlowestSpeed = 35.5f;

    /// <summary>The speed of an unimproved bike, which a take-off forces on the player.</summary>
    public const float StockSpeed = 42f;

    /// <summary>The speed of the best bike when it burns nitro, which a tap does not add to.</summary>
    public const float FastestSpeed = 84f;

    private const float FastestTappedSpeed = 59f;

    private const float Gravity = 25f;
    private const float MaxGravityScale = 3f;
    private const float AirDrag = 2f;
    private const float TapSpeedFactor = 1.3f;
    private const float TapLift = 8f;

    public static Flight Of(Launch launch, float speed, bool tapped = false)
    {
        var lift = MathF.Sin(launch.Angle * Maths.DegToRad) * launch.Force * speed;
        if (tapped)
            lift = lift * TapSpeedFactor + TapLift;

        var free = Under(Gravity, lift, speed, launch.Drop);
        if (launch.Limit <= 0f || free.Distance <= launch.Limit)
            return free;

        var heaviest = Under(Gravity * MaxGravityScale, lift, speed, launch.Drop);
        return heaviest.Distance > launch.Limit ? heaviest : new(launch.Limit, free.Seconds * launch.Limit / free.Distance);
    }

    public static Flight Shortest(Launch launch) => Of(launch, SlowestSpeed);

    public static Flight Longest(Launch launch) =>
        new[] { Of(launch, FastestSpeed), Of(launch, FastestTappedSpeed, tapped: true) }.MaxBy(flight => flight.Distance);

    private static Flight Under(float gravity, float lift, float speed, float drop)
    {
        var seconds = (lift + MathF.Sqrt(lift * lift + 2f * gravity * drop)) / gravity;
        return new(speed * seconds - 0.5f * AirDrag * seconds * seconds, seconds);
    }
}

/// <summary>A take-off: degrees above level, metres down to the landing, impulse factor and distance limit (0 for none).</summary>
public readonly record struct Launch(float Angle, float Drop, float Force, float Limit);
