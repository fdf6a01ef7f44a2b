namespace Veldrun.SplineVehicle;

/// <summary>A racer that a prop can slow down.</summary>
public interface IObstaclePenaltyReceiver
{
    /// <summary>Takes a share (0 to 1) off the racer's speed.</summary>
    void ApplySpeedPercentagePenalty(float percent01);
}
