namespace Veldrun.Engine;

/// <summary>A scene's light, sky and haze. The defaults are a clear afternoon.</summary>
public sealed class Atmosphere : Component
{
    private static readonly SceneFavourite<Atmosphere> Present = new();

    /// <summary>The active scene's atmosphere; failing that, the one enabled last.</summary>
    public static Atmosphere? Current => Present.Current;

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; init; } = 42f;

    /// <summary>The yaw, in degrees, at which a viewer faces the sun.</summary>
    public float SunHeading { get; init; } = 130f;

    public Color SunColor { get; init; } = Color.Hex(0xFFF0D8);

    public float SunIntensity { get; init; } = 1f;

    /// <summary>The fill on surfaces that face up, and so the colour of shadows.</summary>
    public Color AmbientSky { get; init; } = Color.Hex(0x9DB4DC);

    /// <summary>The light that the ground throws back on surfaces that face down.</summary>
    public Color AmbientGround { get; init; } = Color.Hex(0x8C7C68);

    public Color SkyZenith { get; init; } = Color.Hex(0x2E78DC);

    /// <summary>The sky's colour at the horizon, which the haze takes too.</summary>
    public Color SkyHorizon { get; init; } = Color.Hex(0xC4E2F6);

    /// <summary>The share of the sky under cloud, 0..1.</summary>
    public float CloudCover { get; init; } = 0.45f;

    public Color CloudColor { get; init; } = Color.White;

    /// <summary>Metres from the camera at which the haze begins.</summary>
    public float HazeStart { get; init; } = 30f;

    /// <summary>Metres beyond <see cref="HazeStart"/> at which half of a surface's colour is haze.</summary>
    public float HazeDistance { get; init; } = 420f;

    public float Exposure { get; init; } = 1f;

    /// <summary>How far ahead of the camera shadows reach, as a share of the usual. Close sets get sharper ones with less.</summary>
    public float ShadowReach { get; init; } = 1f;

    /// <summary>The unit vector that points at the sun.</summary>
    public Vector3 ToSun => Quaternion.Euler(-SunElevation, SunHeading, 0f) * Vector3.Forward;

    protected override void OnEnable() => Present.Add(this);

    protected override void OnDisable() => Present.Remove(this);
}
