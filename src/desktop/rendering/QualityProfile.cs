namespace Veldrun.Desktop;

/// <summary>What a quality level spends on the picture.</summary>
internal sealed record QualityProfile
{
    private static readonly QualityProfile[] OnGpu =
    [
        new() { ShadowSize = 1024, ShadowRadius = 40f, SceneryDensity = 0.4f, DetailReach = 0.65f },
        new() { ShadowSize = 1024, ShadowRadius = 55f, SceneryDensity = 0.7f, DetailReach = 0.85f, SceneryShadows = true, SoftShadows = true, Samples = 2 },
        new() { ShadowSize = 2048, ShadowRadius = 85f, SceneryDensity = 1f, DetailReach = 1.5f, SceneryShadows = true, SoftShadows = true, Samples = 4 },
    ];

    private static readonly QualityProfile[] InSoftware =
    [
        OnGpu[Quality.Low] with { ShadowSize = 512 },
        OnGpu[Quality.Medium] with { ShadowSize = 768, ShadowRadius = 45f, ShadowDetail = 0.55f, SoftShadows = false, Samples = 0, FilterEdges = true },
        OnGpu[Quality.High] with { ShadowSize = 1024, ShadowRadius = 65f, DetailReach = 1f, SoftShadows = false, Samples = 0, FilterEdges = true },
    ];

    public static QualityProfile Current => (GraphicsDriver.IsSoftware ? InSoftware : OnGpu)[Quality.Level];

    /// <summary>Texels along the side of each shadow cascade.</summary>
    public int ShadowSize { get; init; }

    /// <summary>Metres from the middle of the far cascade to its edge.</summary>
    public float ShadowRadius { get; init; }

    public bool SceneryShadows { get; init; }

    public bool SoftShadows { get; init; }

    /// <summary>The share of thinnable scenery that is drawn.</summary>
    public float SceneryDensity { get; init; }

    /// <summary>Scales the distances at which meshes give way to simpler ones.</summary>
    public float DetailReach { get; init; }

    /// <summary>
    /// Shadows blur fine shapes, so a caster takes the mesh that the picture would show at its distance divided by this share.
    /// </summary>
    public float ShadowDetail { get; init; } = 1f;

    /// <summary>Samples for each pixel; 0 turns multisampling off.</summary>
    public int Samples { get; init; }

    /// <summary>Smooths edges in the finished picture, which costs less than multisampling.</summary>
    public bool FilterEdges { get; init; }
}
