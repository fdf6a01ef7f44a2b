namespace Veldrun.SplineVehicle.VFX;

/// <summary>An effect whose particles and trails run for as long as the racer is in one state.</summary>
public abstract class SingleStateVfx(VehicleStateType shownIn) : VfxEffectBase
{
    public TrailRenderer[] Trails { get; init; } = [];

    protected abstract ParticleEmitter[] Particles { get; }

    protected override void OnVfxStateEnter(VehicleStateType state)
    {
        if (state != shownIn)
            return;

        SetPlaying(Particles, true);
        SetEmitting(Trails, true);
        NotifyStarted();
    }

    protected override void OnVfxStateExit(VehicleStateType state)
    {
        if (state == shownIn)
            ForceStop();
    }

    protected override void OnVfxForceStop()
    {
        SetPlaying(Particles, false);
        SetEmitting(Trails, false);
    }
}

/// <summary>The smoke and skid marks of a drift; bots make less smoke than the player.</summary>
public sealed class DriftVfx() : SingleStateVfx(VehicleStateType.Drift)
{
    public ParticleEmitter[] SmokeParticlesPlayer { get; init; } = [];

    public ParticleEmitter[] SmokeParticlesBot { get; init; } = [];

    protected override ParticleEmitter[] Particles => IsPlayer ? SmokeParticlesPlayer : SmokeParticlesBot;
}

/// <summary>What streams from a vehicle in flight.</summary>
public sealed class JumpAirborneVfx() : SingleStateVfx(VehicleStateType.Airborne)
{
    public ParticleEmitter[] AirborneParticles { get; init; } = [];

    protected override ParticleEmitter[] Particles => AirborneParticles;
}
