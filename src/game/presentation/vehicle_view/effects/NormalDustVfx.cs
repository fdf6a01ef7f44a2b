/*
 * Decides on each state entry whether marks and dust run, each with its own list of excluded
 * states. Drift leaves marks without dust, JumpPrepare and Ramp raise dust without marks, and
 * Airborne has neither, so it alone reports a stop.
 */
namespace Veldrun.SplineVehicle.VFX;

/// <summary>The everyday dust and tyre marks of a vehicle on the ground.</summary>
public sealed class NormalDustVfx : VfxEffectBase
{
    public ParticleEmitter[] DustParticles { get; init; } = [];

    public TrailRenderer[] Trails { get; init; } = [];

    protected override void OnVfxStateEnter(VehicleStateType state)
    {
        var marks = state is not (VehicleStateType.JumpPrepare or VehicleStateType.Airborne or VehicleStateType.Ramp);
        var dust = state is not (VehicleStateType.Drift or VehicleStateType.Airborne);
        SetEmitting(Trails, marks);
        SetPlaying(DustParticles, dust);
        if (marks || dust)
            NotifyStarted();
        else
            NotifyStopped();
    }

    protected override void OnVfxForceStop()
    {
        SetEmitting(Trails, false);
        SetPlaying(DustParticles, false);
    }
}
