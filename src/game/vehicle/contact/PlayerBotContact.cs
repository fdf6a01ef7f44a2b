namespace Veldrun.SplineVehicle;

/// <summary>Where one bot is from the player's point of view in this step, whether or not the two touch.</summary>
/// <param name="PlayerToBotForward">Metres along the track; positive when the bot is ahead.</param>
/// <param name="LocalDir">From the player to the bot, in the player's own axes.</param>
/// <param name="VerticalDelta">How far the player is above the bot.</param>
/// <param name="WorldHitDir">The level unit direction from the player to the bot.</param>
public readonly record struct PlayerBotContact(
    SplineVehicleController Player,
    SplineVehicleController Bot,
    IBotDriver BotAI,
    float PlayerToBotForward,
    Vector3 LocalDir,
    float VerticalDelta,
    bool Overlapping,
    bool IsNewContact,
    Vector3 WorldHitDir)
{
    public KickSide Side => LocalDir.X >= 0f ? KickSide.Right : KickSide.Left;

    public void KnockBotOff()
    {
        BotAI.HandlePlayerSmashImpact(WorldHitDir);
        Player.NotifyPlayerHitBot();
    }
}
