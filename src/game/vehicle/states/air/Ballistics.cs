namespace Veldrun.SplineVehicle;

/// <summary>Vertical flight under gravity, with a limit on the speed of falling.</summary>
public readonly record struct Ballistics(float Gravity, float MaxFallSpeed)
{
    public float Accelerate(float verticalVelocity, float dt) => MathF.Max(verticalVelocity - Gravity * dt, -MaxFallSpeed);

    /// <summary>Seconds until a launch comes down to a height above takeoff; to takeoff height if it never gets that high.</summary>
    public float TimeToDescendTo(float height, float launchSpeed)
    {
        var arrivalSpeedSquared = launchSpeed * launchSpeed - 2f * Gravity * height;
        if (arrivalSpeedSquared < 0f)
            return 2f * launchSpeed / Gravity;

        var arrivalSpeed = MathF.Sqrt(arrivalSpeedSquared);
        if (arrivalSpeed <= MaxFallSpeed)
            return (launchSpeed + arrivalSpeed) / Gravity;

        var timeToLimit = (launchSpeed + MaxFallSpeed) / Gravity;
        var heightLeft = (arrivalSpeedSquared - MaxFallSpeed * MaxFallSpeed) / (2f * Gravity);
        return timeToLimit + heightLeft / MaxFallSpeed;
    }
}
