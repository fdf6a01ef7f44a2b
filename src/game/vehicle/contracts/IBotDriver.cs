namespace Veldrun.SplineVehicle;

/// <summary>The computer driver of a racer. A racer steered by one counts as a bot.</summary>
public interface IBotDriver : IVehicleInput
{
    /// <summary>The player has knocked this bot off. Ignored unless <see cref="VehicleStateMachine.CanBeEjected"/>.</summary>
    void HandlePlayerSmashImpact(Vector3 worldHitDirection);
}
