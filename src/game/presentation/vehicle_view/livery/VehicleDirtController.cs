namespace VehicleSkin;

/// <summary>Renderers that get equally dirty: the share of them under mud at the start (x) and at the worst (y).</summary>
public sealed record DirtableParts(IReadOnlyList<MeshRenderer> MeshRenderers, Vector2 MaxValue);

/// <summary>Covers a vehicle in its biome's mud, a step thicker for each stretch of the track.</summary>
public sealed class VehicleDirtController : Component
{
    private const float MudProgressStep = 0.15f;
    private const float MudIncrementPerStep = 0.25f;

    /// <summary>Single precision puts 0.45 ÷ 0.15 just short of 3.</summary>
    private const float RoundingAllowance = 1e-5f;

    private readonly List<Material> _runtimeDirtMaterials = new(4);
    private IDisposable? _progressSubscription;

    // The mud shown, which changes a few times a lap while progress is sampled every physics step.
    private float? _shownSteps;

    public IReadOnlyList<DirtableParts> Discs { get; init; } = [];

    public IReadOnlyList<DirtableParts> Livery { get; init; } = [];

    public IReadOnlyList<DirtableParts> Tires { get; init; } = [];

    public IReadOnlyList<DirtableParts> Technics { get; init; } = [];

    public DirtShaderSettings? DirtShaderSettings { get; init; }

    public ShaderKind? DirtShader { get; init; }

    public void Init(ReadOnlyReactiveProperty<float>? progress, LevelBiom biome)
    {
        _progressSubscription?.Dispose();
        if (DirtShader is not { } shader || DirtShaderSettings?.GetShaderData(biome) is not { } dirt)
            return;

        // A material is only its properties, so letting go of it is all that destroying it takes.
        _runtimeDirtMaterials.Clear();
        _shownSteps = null;
        foreach (var group in new[] { Discs, Livery, Tires, Technics }.Where(group => group.Count > 0))
            Cover(group, CreateMaterial(group, shader, dirt));

        ShowProgress(0f);
        _progressSubscription = progress?.Subscribe(ShowProgress);
    }

    protected override void OnDestroy()
    {
        _progressSubscription?.Dispose();
        _runtimeDirtMaterials.Clear();
    }

    private static Material CreateMaterial(IReadOnlyList<DirtableParts> group, ShaderKind shader, DirtShaderData dirt)
    {
        var source = group.SelectMany(part => part.MeshRenderers).SelectMany(renderer => renderer.Materials).FirstOrDefault();
        var material = source?.Clone(shader) ?? new Material(shader);
        SetIfPresent(ShaderProperty.DirtBaseMap, dirt.DirtBaseMap);
        SetIfPresent(ShaderProperty.DirtBumpMap, dirt.DirtBumpMap);
        SetIfPresent(ShaderProperty.DirtMetallicGlossMap, dirt.DirtMetallicGlossMap);
        return material;

        void SetIfPresent(ShaderProperty property, Texture? texture)
        {
            if (texture is not null)
                material.SetTexture(property, texture);
        }
    }

    private void Cover(IReadOnlyList<DirtableParts> group, Material material)
    {
        _runtimeDirtMaterials.Add(material);
        foreach (var part in group)
        {
            foreach (var renderer in part.MeshRenderers)
            {
                renderer.Material = material;
                renderer.Overrides.SetVector(ShaderProperty.MaxValue, new Vector4(part.MaxValue, 0f, 0f));
            }
        }
    }

    private void ShowProgress(float progress)
    {
        var steps = MathF.Floor(Maths.Clamp01(progress) / MudProgressStep + RoundingAllowance);
        if (steps == _shownSteps)
            return;

        _shownSteps = steps;
        foreach (var material in _runtimeDirtMaterials)
            material.SetFloat(ShaderProperty.MudValue, MathF.Min(steps * MudIncrementPerStep, 1f));
    }
}
