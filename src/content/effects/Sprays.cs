namespace Veldrun.Content.Effects;

/// <summary>
/// The particles that racers throw. The camera sees only a metre or two of ground behind the player, so most of them keep
/// nearly all of the racer's speed, and fall behind slowly enough to be seen.
/// </summary>
public static class Sprays
{
    private static readonly Curve SolidThenGone = Curve.Through((0f, 1f), (0.7f, 1f), (1f, 0f));
    private static readonly Curve Dwindling = Curve.Linear(0f, 1f, 1f, 0f);

    public static ParticleStyle Dust { get; } = new()
    {
        Loop = true,
        RatePerMetre = 0.9f,
        MaxParticles = 40,
        Box = new Vector3(0.2f, 0.05f, 0.2f),
        Spread = (0f, 55f),
        Speed = (1.2f, 2.8f),
        InheritVelocity = 0.94f,
        Drag = 0.4f,
        Life = (0.5f, 0.85f),
        Size = (0.35f, 0.55f),
        Growth = 3.4f,
        Spin = (20f, 90f),
        Tiles = EffectMaterials.Tiles,
        Opacity = Curve.Through((0f, 0f), (0.08f, 0.5f), (0.4f, 0.28f), (1f, 0f)),
    };

    /// <summary>The clods that a rear tyre flings up behind it.</summary>
    public static ParticleStyle Roost { get; } = new()
    {
        Loop = true,
        RatePerMetre = 2.2f,
        MaxParticles = 64,
        Box = new Vector3(0.16f, 0.05f, 0.1f),
        Spread = (0f, 24f),
        Speed = (2.5f, 6f),
        InheritVelocity = 0.98f,
        Gravity = 14f,
        Drag = 0.12f,
        Life = (0.35f, 0.6f),
        Size = (0.04f, 0.11f),
        Spin = (200f, 600f),
        Tiles = EffectMaterials.Tiles,
        Tint = Color.Hex(0x927C68),
        Opacity = SolidThenGone,
    };

    public static ParticleStyle DriftSmoke { get; } = Dust with
    {
        RatePerMetre = 1.7f,
        MaxParticles = 64,
        Spread = (10f, 65f),
        Speed = (1.8f, 4f),
        InheritVelocity = 0.97f,
        Drag = 0.33f,
        Life = (0.55f, 0.9f),
        Size = (0.45f, 0.7f),
        Growth = 3f,
        Opacity = Curve.Through((0f, 0f), (0.07f, 0.8f), (0.45f, 0.5f), (1f, 0f)),
    };

    public static ParticleStyle DriftRoost { get; } = Roost with { RatePerMetre = 4f, MaxParticles = 110, Spread = (0f, 42f), Speed = (3f, 7.5f) };

    /// <summary>A ring that spreads from an emitter that faces up. It is carried along, since a landing's speed is too jerky to inherit.</summary>
    public static ParticleStyle LandingPuff { get; } = DriftSmoke with
    {
        Loop = false,
        RatePerMetre = 0f,
        Burst = 16,
        MaxParticles = 16,
        Box = new Vector3(0.3f, 1.6f, 0f),
        Spread = (68f, 86f),
        Speed = (3.5f, 6.5f),
        LocalSpace = true,
        Drag = 2.5f,
        Life = (0.35f, 0.55f),
        Growth = 2.4f,
    };

    public static ParticleStyle LandingClods { get; } = Roost with
    {
        Loop = false,
        RatePerMetre = 0f,
        Burst = 30,
        MaxParticles = 30,
        Box = new Vector3(0.3f, 1.6f, 0f),
        Spread = (20f, 60f),
        LocalSpace = true,
    };

    /// <summary>Earth shed by the tyres in the first moments of a flight.</summary>
    public static ParticleStyle Shedding { get; } = Roost with { Loop = false, Duration = 0.5f, RatePerMetre = 1.4f, Speed = (0.5f, 2.5f) };

    /// <summary>A sheet of mud, sand or water thrown up and out to both sides.</summary>
    public static ParticleStyle Splash { get; } = Roost with
    {
        RatePerMetre = 7f,
        MaxParticles = 130,
        Box = new Vector3(0.25f, 1.6f, 0f),
        Spread = (22f, 58f),
        Speed = (3f, 6.5f),
        InheritVelocity = 0.95f,
        Size = (0.05f, 0.13f),
        Tint = Color.White,
    };

    public static ParticleStyle Flame { get; } = new()
    {
        Loop = true,
        LocalSpace = true,
        Rate = 170f,
        MaxParticles = 40,
        Spread = (0f, 5f),
        Speed = (7f, 9.5f),
        Life = (0.13f, 0.21f),
        Size = (0.26f, 0.36f),
        Growth = 0.35f,
        Stretch = 0.035f,
        Color = new ColorRange(Color.Hex(0xFFE060), Color.Hex(0xFFA020)),
        EndTint = Color.Hex(0xFF4020),
        Opacity = Curve.Through((0f, 0.2f), (0.3f, 0.9f), (1f, 0f)),
    };

    public static ParticleStyle FlameCore { get; } = Flame with
    {
        Rate = 110f,
        MaxParticles = 12,
        Speed = (3.5f, 5f),
        Life = (0.06f, 0.09f),
        Size = (0.2f, 0.26f),
        Color = new ColorRange(Color.Hex(0x3C9CFF), Color.Hex(0x9AD8FF)),
        EndTint = Color.White,
        Opacity = Dwindling,
    };

    /// <summary>Lines of air rushing past the player, from an emitter that stands well ahead and faces back.</summary>
    public static ParticleStyle Slipstream { get; } = new()
    {
        Loop = true,
        LocalSpace = true,
        Rate = 90f,
        MaxParticles = 32,
        Box = new Vector3(7f, 5f, 2f),
        Spread = (0f, 0f),
        Speed = (38f, 50f),
        Life = 0.26f,
        Size = (0.025f, 0.045f),
        Stretch = 0.07f,
        Color = Color.White.WithAlpha(0.7f),
        Opacity = Curve.Through((0f, 0f), (0.5f, 1f), (1f, 1f)),
    };

    public static ParticleStyle Ignition { get; } = Flame with
    {
        Loop = false,
        Rate = 0f,
        Burst = 14,
        Spread = (10f, 55f),
        Speed = (3f, 7f),
        Drag = 5f,
        Life = (0.18f, 0.32f),
        Size = (0.3f, 0.5f),
        Opacity = Dwindling,
    };

    public static ParticleStyle Sparks { get; } = new()
    {
        Burst = 26,
        MaxParticles = 26,
        LocalSpace = true,
        Spread = (10f, 110f),
        Speed = (5f, 12f),
        Gravity = 10f,
        Drag = 3f,
        Life = (0.25f, 0.5f),
        Size = (0.07f, 0.12f),
        Stretch = 0.05f,
        Color = new ColorRange(Color.Hex(0xFFF2B0), Color.Hex(0xFFB430)),
        Opacity = SolidThenGone,
    };

    public static ParticleStyle Flash { get; } = new()
    {
        Burst = 1,
        MaxParticles = 1,
        LocalSpace = true,
        Speed = 0f,
        Life = 0.16f,
        Size = 0.9f,
        Growth = 2f,
        Color = Color.Hex(0xFFF0C0),
        Opacity = Dwindling,
    };

    public static ParticleStyle ImpactPuff { get; } = LandingPuff with
    {
        Burst = 8,
        Box = Vector3.Zero,
        Spread = (0f, 120f),
        Color = Color.Hex(0xEEE4D4),
    };

    /// <summary>The same spray with fewer particles, for bots and for each of a pair of wheels.</summary>
    public static ParticleStyle Thinned(this ParticleStyle style, float share) =>
        style with { Rate = style.Rate * share, RatePerMetre = style.RatePerMetre * share, Burst = Maths.CeilToInt(style.Burst * share) };
}
