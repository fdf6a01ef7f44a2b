/*
 * Starts its particles on entering the Landing state and reports the start; this class has no exit
 * handling and stops them only when forced.
 */
namespace Veldrun.SplineVehicle.VFX;

/// <summary>The puff thrown up by a landing.</summary>
public sealed class LandImpactVfx : VfxEffectBase
{
    public ParticleEmitter[] ImpactParticles { get; init; } = [];

    protected override void OnVfxStateEnter(VehicleStateType state)
    {
        if (state != VehicleStateType.Landing)
            return;

        SetPlaying(ImpactParticles, true);
        NotifyStarted();
    }

    protected override void OnVfxForceStop() => SetPlaying(ImpactParticles, false);
}
