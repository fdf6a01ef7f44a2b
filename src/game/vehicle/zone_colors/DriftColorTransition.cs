/*
 * Keeps a stage beside a single ColorFade: zone and drift events choose the stage and start its
 * fade, while Update moves the colour on and turns a finished flash into the drifting fade.
 */
namespace Veldrun.SplineTriggers.Visual;

/// <summary>Takes a drift zone through its colours: inactive, entered, the flash of the drift's start, drifting.</summary>
public sealed class DriftColorTransition(DriftZoneColorConfig config) : IZoneColorTransition
{
    private readonly ColorFade _fade = new(config.InactiveColor);

    /// <summary>The colour that is being shown or faded to.</summary>
    private Stage _stage;

    private enum Stage
    {
        Inactive,
        Entered,
        Flash,
        Drifting,
    }

    public Color CurrentColor => _fade.Current;

    public bool IsComplete => _fade.IsComplete;

    public void OnZoneEntered()
    {
        // Entering again in a later stage neither restarts the fade nor pulls a drift back to the
        // entered colour.
        if (_stage is Stage.Inactive)
            Begin(Stage.Entered, config.EnteredColor, config.EnterTransitionDuration, config.EnterTransitionCurve);
    }

    /// <summary>
    /// Works from any stage; leaving mid-flash also stops Update from going on to Drifting.
    /// </summary>
    public void OnZoneExited() => Begin(Stage.Inactive, config.InactiveColor, config.ExitTransitionDuration);

    public void OnDriftStarted()
    {
        if (_stage is Stage.Inactive or Stage.Entered)
            Begin(Stage.Flash, config.DriftStartColor, config.DriftStartFlashDuration);
    }

    public void Update(float deltaTime)
    {
        _fade.Update(deltaTime);
        // Checked after the fade has moved, so the update that ends the flash starts the next fade
        // at once and IsComplete is false again when it returns. Time left over from the flash is
        // dropped.
        if (_stage is Stage.Flash && _fade.IsComplete)
            Begin(Stage.Drifting, config.DriftingColor, config.DriftStabilizeDuration, config.DriftStabilizeCurve);
    }

    public void Reset()
    {
        // JumpTo marks the fade complete, so a stage left at Flash would start Drifting on the
        // next update.
        _stage = Stage.Inactive;
        _fade.JumpTo(config.InactiveColor);
    }

    private void Begin(Stage stage, Color color, float seconds, Curve? curve = null)
    {
        _stage = stage;
        _fade.Start(color, seconds, curve);
    }
}
