namespace Veldrun.Configs;

/// <summary>A colour scheme with which a zone shows the player's passage.</summary>
public abstract record ZoneColorConfigBase
{
    /// <summary>The colour while the player is elsewhere.</summary>
    public Color InactiveColor { get; init; } = new(0.5f, 0.5f, 0.5f, 1f);

    public Color InitialColor => InactiveColor;

    public virtual bool SupportsDriftSignal => false;

    public abstract IZoneColorTransition CreateTransition();
}
