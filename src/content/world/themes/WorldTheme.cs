namespace Veldrun.Content.World;

/// <summary>How one level looks: its light, its colours, the shape of its hills and what grows on them.</summary>
public sealed record WorldTheme
{
    public required Func<Atmosphere> Sky { get; init; }

    /// <summary>The ground's usual colour: grass, sand or snow.</summary>
    public required Color Turf { get; init; }

    /// <summary>The colour of the ground's lighter patches.</summary>
    public required Color DryTurf { get; init; }

    public required Color Dirt { get; init; }

    public required Strata Rock { get; init; }

    public Color Water { get; init; } = Color.Hex(0x1F93C4);

    /// <summary>The colour of the event's flags, tents and arches.</summary>
    public Color Livery { get; init; } = Paints.Red;

    public float HillHeight { get; init; } = 26f;

    public float SkylineHeight { get; init; } = 185f;

    /// <summary>From 0 for rounded hills to 1 for flat-topped steps.</summary>
    public float Terracing { get; init; }

    public bool HasRivers { get; init; } = true;

    /// <summary>The share of the land under trees, 0 to 1.</summary>
    public float Woodland { get; init; } = 0.6f;

    public required Func<WorldTheme, Flora> Flora { get; init; }

    /// <summary>Makes one of the forms on the skyline from a seed, with a radius and a height of 1.</summary>
    public required Func<WorldTheme, int, Form> Skyline { get; init; }
}

/// <summary>The two colours of a level's layered rock.</summary>
public readonly record struct Strata(Color Dark, Color Light)
{
    public Color At(float layer) => Color.Lerp(Dark, Light, 0.5f + 0.75f * Noise.Value(new Vector3(0.5f, layer, 0.5f)));
}

/// <summary>What grows in a level, by size. A model listed twice is planted twice as often.</summary>
public sealed record Flora(IReadOnlyList<Model> Trees, IReadOnlyList<Model> Shrubs, IReadOnlyList<Model> Cover, float CoverPerMetre);
