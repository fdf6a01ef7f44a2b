namespace UI.GarageTab;

/// <summary>
/// Makes the garage's vehicle answer a purchase: the part glows, sparks and punches, and a new rank has its own flourish.
/// </summary>
public sealed class UpgradeVehicleHighlightView : Component
{
    public required IReadOnlyList<UpgradeVehicleHighlightViewData> HighlightViewData { get; init; }

    /// <summary>Each has the number of its part as its id.</summary>
    public IReadOnlyList<DTAnimation> PartPunchAnimations { get; init; } = [];

    public required IAnimation RankUpgradeAnimation { get; init; }

    public float PulseDuration { get; init; } = 0.2f;

    public int PulseCount { get; init; } = 1;

    public void InjectDependencies(ISignalBusService signalBus)
    {
        signalBus.Listen<UpgradeVehiclePartSignal>(signal => Highlight(signal.PartType)).AddTo(this);
        signalBus.Listen<RankUpVehicleSignal>(_ => RankUpgradeAnimation.Restart()).AddTo(this);
    }

    private void Highlight(VehiclePartType part)
    {
        HighlightViewData.FirstOrDefault(entry => entry.PartType == part)?.Highlight(this, PulseDuration, PulseCount);
        foreach (var punch in PartPunchAnimations.Where(animation => animation.Id == $"{(int)part}"))
            punch.Restart();
    }
}

/// <summary>What lights up on the vehicle for one part.</summary>
public sealed class UpgradeVehicleHighlightViewData
{
    /// <summary>The material's glow, from 0 to 1.</summary>
    public const string UpgradeMaterialProperty = "_AnimatedValue";

    public required VehiclePartType PartType { get; init; }

    public Material? UpgradeMaterial { get; init; }

    public IReadOnlyList<ParticleEmitter> ParticleSystems { get; init; } = [];

    public void Highlight(Component host, float pulseDuration, int pulseCount)
    {
        foreach (var particles in ParticleSystems)
            particles.Play();

        if (UpgradeMaterial is not { } material)
            return;

        void Glow(float amount) => material.SetFloat(UpgradeMaterialProperty, amount);
        Tweens.Kill(material);
        Glow(0f);

        var pulses = Tween.Sequence();
        for (var i = 0; i < pulseCount; i++)
        {
            pulses.Append(Tween.To(0f, 1f, pulseDuration, Glow).SetEase(Ease.OutSine));
            pulses.Append(Tween.To(1f, 0f, pulseDuration, Glow).SetEase(Ease.InSine));
        }

        pulses.SetTarget(material).SetLink(host.Node).OnKill(() => Glow(0f));
    }
}
