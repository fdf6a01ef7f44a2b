/*
 * Follows the nitro controller's activation events rather than the vehicle's states; the state
 * only decides whether ignition is allowed and whether the burst joins in. The player and bots
 * have separate emitters, picked through IsPlayer on each use. OnVfxInitialize supplies the
 * controller, and without one the flame never lights.
 */
namespace Veldrun.SplineVehicle.VFX;

/// <summary>The flame that burns with the nitro, and the burst that lights it.</summary>
public sealed class NitroFlameVfx : VfxEffectBase
{
    private NitroController? _nitroController;

    public ParticleEmitter[] FlameParticles { get; init; } = [];

    public ParticleEmitter[] FlameParticlesBot { get; init; } = [];

    public ParticleEmitter[] BurstParticles { get; init; } = [];

    public ParticleEmitter[] BurstParticlesBot { get; init; } = [];

    public TrailRenderer[] Trails { get; init; } = [];

    private ParticleEmitter[] Flames => IsPlayer ? FlameParticles : FlameParticlesBot;

    private ParticleEmitter[] Bursts => IsPlayer ? BurstParticles : BurstParticlesBot;

    public override void OnVfxInitialize(VehicleVfxController hub)
    {
        base.OnVfxInitialize(hub);
        _nitroController = hub.NitroController;
        _nitroController?.OnNitroActivated += Ignite;
        _nitroController?.OnNitroDeactivated += Extinguish;
    }

    protected override void OnDisable()
    {
        _nitroController?.OnNitroActivated -= Ignite;
        _nitroController?.OnNitroDeactivated -= Extinguish;
    }

    protected override void OnVfxForceStop()
    {
        SetPlaying(Flames, false);
        SetPlaying(Bursts, false);
        SetEmitting(Trails, false);
    }

    private void Ignite()
    {
        if (!IsCurrentStateAllowed)
            return;

        SetPlaying(Flames, true);
        // Lighting the nitro in another allowed state, such as a drift, gives the flame without
        // the burst.
        if (CurrentVfxState is VehicleStateType.Normal or VehicleStateType.JumpPrepare or VehicleStateType.Landing)
            SetPlaying(Bursts, true);

        SetEmitting(Trails, true);
        NotifyStarted();
    }

    private void Extinguish()
    {
        // The bursts are left to finish by themselves; only a forced stop ends them too.
        SetPlaying(Flames, false);
        SetEmitting(Trails, false);
        NotifyStopped();
    }
}
