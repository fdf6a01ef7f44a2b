namespace Veldrun.SplineVehicle;

/// <summary>How the player knocks bots off on one type of vehicle.</summary>
public interface IPlayerCombatBehaviour
{
    void Tick(float deltaTime, ReadOnlySpan<PlayerBotContact> contacts);

    void Reset();
}
