/*
 * Waits for the state machine to enter SmashState, turns the world hit direction into the
 * vehicle's axes and reduces it to one of four sides. The one emitter is then moved to that side's
 * anchor and restarted. A machine that isn't set before OnCreate is looked up among the parents,
 * and it is listened to only while this component is enabled.
 */
namespace VFX;

/// <summary>Plays an impact on the side of a bot that was struck, as it is smashed.</summary>
public sealed class BotSmashImpactVfx : Component
{
    /// <summary>
    /// Compared with a squared length, so it stands for a length of 0.01.
    /// </summary>
    private const float ShortestDirectionSquared = 0.0001f;

    public enum HitSide
    {
        Front,
        Back,
        Left,
        Right,
    }

    public VehicleStateMachine? StateMachine { get; set; }

    public required ParticleEmitter ImpactParticle { get; init; }

    public Transform? AnchorFront { get; init; }

    public Transform? AnchorBack { get; init; }

    public Transform? AnchorLeft { get; init; }

    public Transform? AnchorRight { get; init; }

    public bool AlignToSideNormal { get; init; } = true;

    public bool DebugLog { get; init; }

    /// <summary>The side that a direction in the vehicle's axes points to; ties go to the front or the back.</summary>
    public static HitSide SideOf(Vector3 local)
    {
        // Too short a direction points to no side, so the back is the fallback.
        if (local.LengthSquared() < ShortestDirectionSquared)
            return HitSide.Back;

        // Height is ignored. For example, (0.8, 0, 0.3) gives Right, and the tie (0.5, 0, -0.5)
        // gives Back.
        if (MathF.Abs(local.Z) >= MathF.Abs(local.X))
            return local.Z >= 0f ? HitSide.Front : HitSide.Back;

        return local.X >= 0f ? HitSide.Right : HitSide.Left;
    }

    protected override void OnCreate() => StateMachine ??= FindInParents<VehicleStateMachine>();

    protected override void OnEnable() => StateMachine?.OnStateChanged += OnStateChanged;

    protected override void OnDisable() => StateMachine?.OnStateChanged -= OnStateChanged;

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        if (next is SmashState smash && StateMachine?.Transform is { } vehicle)
            Play(SideOf(vehicle.InverseTransformDirection(smash.WorldHitDirection)), vehicle);
    }

    private void Play(HitSide side, Transform vehicle)
    {
        // A missing anchor falls back to the vehicle itself, so the effect still plays, at its
        // origin.
        var (anchor, outward) = side switch
        {
            HitSide.Front => (AnchorFront ?? vehicle, Vector3.Forward),
            HitSide.Back => (AnchorBack ?? vehicle, Vector3.Back),
            HitSide.Left => (AnchorLeft ?? vehicle, Vector3.Left),
            _ => (AnchorRight ?? vehicle, Vector3.Right),
        };

        // The world pose is not kept, and the local pose is then reset, so the effect sits on the
        // anchor and moves with it.
        ImpactParticle.Node.SetParent(anchor.Node, keepWorldPose: false);
        ImpactParticle.Transform.LocalPosition = Vector3.Zero;
        ImpactParticle.Transform.LocalRotation = AlignToSideNormal ? Quaternion.LookRotation(outward) : Quaternion.Identity;
        ImpactParticle.Clear();
        ImpactParticle.Play();
        if (DebugLog)
            Log.Info($"[BotSmashImpactVfx] Play {side} at {anchor.Node.Name}");
    }
}
