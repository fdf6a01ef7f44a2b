namespace Veldrun.SplineVehicle;

/// <summary>Knocks a bot off the moment the player runs into it.</summary>
public sealed class InstantSmashBehaviour : IPlayerCombatBehaviour
{
    /// <summary>A bot more than this many metres behind ran into the player, not the other way round.</summary>
    public const float CrashForwardTolerance = 2f;

    public void Tick(float deltaTime, ReadOnlySpan<PlayerBotContact> contacts)
    {
        foreach (var contact in contacts)
        {
            if (contact is { Overlapping: true, IsNewContact: true, PlayerToBotForward: >= -CrashForwardTolerance })
                contact.KnockBotOff();
        }
    }

    public void Reset() { }
}
