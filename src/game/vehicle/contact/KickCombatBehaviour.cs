/*
 * Each tick knocks off bots that the player comes down on, resolves a kick in flight, and begins a
 * new kick once none is pending and the cooldown has run out. A kick remembers its bot and side,
 * counts down to the hit moment, and then looks for that bot in the contacts of that tick.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Kicks at a bot riding alongside, which goes down if it is still in reach when the boot arrives.</summary>
public sealed class KickCombatBehaviour(PlayerKickAnimator kickAnimator, MotobikeKickSettingsSO settings) : IPlayerCombatBehaviour
{
    private (SplineVehicleController Bot, KickSide Side)? _pendingKick;
    private float _hitTimer;
    private float _cooldownTimer;

    public void Tick(float deltaTime, ReadOnlySpan<PlayerBotContact> contacts)
    {
        // The cooldown begins when a kick resolves, not when it starts: with a hit delay of 0.2 s
        // and a cooldown of 0.5 s, kicks begin about 0.7 s apart.
        if (_cooldownTimer > 0f)
            _cooldownTimer -= deltaTime;

        SmashFromAbove(contacts);
        SwingPendingKick(deltaTime, contacts);
        if (_pendingKick is null && _cooldownTimer <= 0f)
            TryStartKick(contacts);
    }

    public void Reset() => (_pendingKick, _hitTimer, _cooldownTimer) = (null, 0f, 0f);

    private void SmashFromAbove(ReadOnlySpan<PlayerBotContact> contacts)
    {
        foreach (var contact in contacts)
        {
            if (contact is { Overlapping: true, IsNewContact: true } && IsAbove(contact))
                contact.KnockBotOff();
        }
    }

    private void SwingPendingKick(float deltaTime, ReadOnlySpan<PlayerBotContact> contacts)
    {
        if (_pendingKick is not var (bot, side))
            return;

        // This runs before TryStartKick within a tick, so a new kick first loses time on the tick
        // after it began.
        _hitTimer -= deltaTime;
        if (_hitTimer > 0f)
            return;

        // If the bot has moved out of reach or to the other side, the kick misses but still costs
        // the cooldown.
        foreach (var contact in contacts)
        {
            if (contact.Bot == bot && contact.Side == side && IsWithin(contact, settings.HitFieldLateral, settings.HitFieldForward))
                contact.KnockBotOff();
        }

        (_pendingKick, _cooldownTimer) = (null, settings.KickCooldown);
    }

    private void TryStartKick(ReadOnlySpan<PlayerBotContact> contacts)
    {
        // The first contact in the zone is taken in list order, which need not be the nearest bot.
        foreach (var contact in contacts)
        {
            if (!IsInSideZone(contact))
                continue;

            kickAnimator.PlayKick(contact.Side);
            (_pendingKick, _hitTimer) = ((contact.Bot, contact.Side), settings.HitMomentDelay);
            return;
        }
    }

    private bool IsAbove(in PlayerBotContact contact) => contact.VerticalDelta > settings.TopVerticalMargin;

    /// <summary>
    /// The near bound leaves out bots that are almost straight ahead or behind.
    /// </summary>
    private bool IsInSideZone(in PlayerBotContact contact) =>
        !IsAbove(contact)
        && MathF.Abs(contact.LocalDir.X) >= settings.SideZoneLateralNear
        && IsWithin(contact, settings.SideZoneLateralFar, settings.SideZoneForwardRange);

    private bool IsWithin(in PlayerBotContact contact, float lateralReach, float forwardReach) =>
        MathF.Abs(contact.LocalDir.X) <= lateralReach
        && MathF.Abs(contact.LocalDir.Z) <= forwardReach
        && MathF.Abs(contact.VerticalDelta) <= settings.VerticalOverlap;
}
