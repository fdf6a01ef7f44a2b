namespace Veldrun.SplineTriggers;

/// <summary>A feature that throws a racer into the air as the racer leaves it.</summary>
public abstract class LaunchTrigger : SplineTriggerBase
{
    /// <summary>Multiplies the vertical speed of the launch.</summary>
    public float JumpForce { get; init => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>Gravity grows, up to threefold, to end the flight within this many metres. 0 is no limit.</summary>
    public float MaxFlightDistance { get; init; }

    /// <summary>The world direction of the launch.</summary>
    public abstract Vector3 LaunchDirection { get; }

    /// <summary>The forward axis raised by an angle in degrees.</summary>
    protected static Vector3 Elevated(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return new Vector3(0f, sin, cos);
    }
}
