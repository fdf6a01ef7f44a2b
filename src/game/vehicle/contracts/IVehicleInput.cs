namespace Veldrun.SplineVehicle;

/// <summary>Whoever steers a racer: the player's finger or a bot's driver.</summary>
public interface IVehicleInput
{
    /// <summary>The smoothed steer value, from -1 (left) to 1 (right).</summary>
    float SmoothInput { get; }

    bool IsTouching { get; }

    event Action? OnTap;

    event Action? OnDoubleTap;
}
