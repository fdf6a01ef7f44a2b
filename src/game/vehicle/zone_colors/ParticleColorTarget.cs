namespace Veldrun.SplineTriggers.Visual;

/// <summary>Tints a zone's particles.</summary>
public sealed class ParticleColorTarget : ZoneColorTarget<ParticleEmitter>
{
    public ParticleEmitter[] Particles { get => Tinted; init => Tinted = value; }

    /// <summary>Particles that are already in the air change too.</summary>
    public bool UpdateExistingParticles { get; init; }

    protected override void Tint(ParticleEmitter target, Color color)
    {
        target.StartColor = color;
        if (UpdateExistingParticles)
            target.RecolorLiveParticles(color);
    }
}
