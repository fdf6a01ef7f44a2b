/*
 * Zone events start one ColorFade toward the active or inactive colour, which Update then advances
 * frame by frame; a drift changes nothing, because ZoneColorConfig leaves SupportsDriftSignal
 * false and the controller then does not listen for it.
 */
namespace Veldrun.SplineTriggers.Visual;

/// <summary>Fades between a zone's active and inactive colours.</summary>
public sealed class SimpleColorTransition(ZoneColorConfig config) : IZoneColorTransition
{
    private readonly ColorFade _fade = new(config.InactiveColor);

    public Color CurrentColor => _fade.Current;

    public bool IsComplete => _fade.IsComplete;

    public void OnZoneEntered() => _fade.Start(config.ActiveColor, config.TransitionDuration, config.TransitionCurve);

    public void OnZoneExited() => _fade.Start(config.InactiveColor, config.TransitionDuration, config.TransitionCurve);

    public void OnDriftStarted() { }

    public void Update(float deltaTime) => _fade.Update(deltaTime);

    public void Reset() => _fade.JumpTo(config.InactiveColor);
}
