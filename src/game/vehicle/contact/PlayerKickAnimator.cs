/*
 * Turns the side of a kick into the matching trigger on the rider's animator, and does nothing
 * when no animator is set.
 */
namespace Veldrun.SplineVehicle;

public enum KickSide
{
    Left = 0,
    Right = 1,
}

/// <summary>Plays the rider's kicks.</summary>
public sealed class PlayerKickAnimator : Component
{
    public Animator? Animator { get; init; }
    public string KickLeftTrigger { get; init; } = "KickLeft";
    public string KickRightTrigger { get; init; } = "KickRight";

    public void PlayKick(KickSide side) => Animator?.SetTrigger(side == KickSide.Right ? KickRightTrigger : KickLeftTrigger);
}
