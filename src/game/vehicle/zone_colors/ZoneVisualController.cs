namespace Veldrun.SplineTriggers.Visual;

/// <summary>Tints a zone's decorations as the player passes. It knows the zone's triggers only by their identifier.</summary>
public sealed class ZoneVisualController : Component
{
    private ISignalBusService? _signalBus;
    private IZoneColorTransition? _transition;
    private IZoneColorTarget[] _targets = [];

    // What the targets show, so that a zone that is not fading does not tint all its decorations again every frame.
    private Color? _shown;

    public string ZoneId { get; set; } = "";
    public ZoneColorConfigBase? ColorConfig { get; init; }

    /// <summary>Targets elsewhere in the scene. Those on this node and below it need not be listed.</summary>
    public IReadOnlyList<IZoneColorTarget> ColorTargets { get; init; } = [];

    public void InjectDependencies(ISignalBusService? signalBus = null) => _signalBus = signalBus;

    protected override void OnCreate()
    {
        _targets = [.. ColorTargets.Union(FindAllInChildren<IZoneColorTarget>(includeInactive: true))];
        foreach (var target in _targets)
            target.Initialize();

        _transition = ColorConfig?.CreateTransition();
        if (_transition is null)
            Log.Warning($"[ZoneVisualController] Color config not assigned on {Name}");
        else
            Apply(_transition.CurrentColor);
    }

    protected override void OnStart()
    {
        _signalBus?.Listen<ZoneEnteredSignal>(signal => TransitionFor(signal.ZoneId)?.OnZoneEntered()).AddTo(this);
        _signalBus?.Listen<ZoneExitedSignal>(signal => TransitionFor(signal.ZoneId)?.OnZoneExited()).AddTo(this);
        if (ColorConfig is { SupportsDriftSignal: true })
            _signalBus?.Listen<DriftStartedInZoneSignal>(signal => TransitionFor(signal.ZoneId)?.OnDriftStarted()).AddTo(this);
    }

    protected override void OnFrame(float dt)
    {
        if (_transition is null)
            return;

        _transition.Update(dt);
        Apply(_transition.CurrentColor);
    }

    private IZoneColorTransition? TransitionFor(string zoneId) => ZoneId.Length > 0 && zoneId == ZoneId ? _transition : null;

    private void Apply(Color color)
    {
        if (color == _shown)
            return;

        _shown = color;
        foreach (var target in _targets)
            target.SetColor(color);
    }
}
