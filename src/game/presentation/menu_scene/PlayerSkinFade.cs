/*
 * Swaps the skin's materials for copies that use the fade shader and writes the requested alpha to
 * them. Init makes the first copies from a skin view. SetFadeAlpha only stores a value, and
 * OnAfterFrame carries it to the materials, after first replacing those of any renderer whose
 * materials have changed since.
 */
namespace CharacterSkin;

/// <summary>Lets the menu's rider fade out, by giving their skin copies of its materials that can dissolve.</summary>
public sealed class PlayerSkinFade : Component
{
    private const int FadeRenderQueue = 2450;

    /// <summary>Each renderer, with the materials that this component last gave it.</summary>
    private readonly List<(SkinnedMeshRenderer Renderer, Material[] Materials)> _faded = [];

    private ShaderProperty _alphaProperty = ShaderProperty.Alpha;
    /// <summary>
    /// The alpha last sent to the materials. New copies start from it, so that they match the
    /// others.
    /// </summary>
    private float _writtenAlpha = 1f;

    public ShaderKind? FadeShader { get; init; }

    public string AlphaPropertyName { get; init; } = "Alpha";

    public float FadeAlpha { get; private set; } = 1f;

    public void SetFadeAlpha(float alpha) => FadeAlpha = Maths.Clamp01(alpha);

    public void Init(CharacterSkinView? view)
    {
        if (view is null)
        {
            Log.Error("CharacterSkinView not found in children of PlayerSkinFade!");
            return;
        }

        if (FadeShader is null)
        {
            Log.Error("PlayerSkinFade: No fade shader assigned!");
            return;
        }

        // Has to be set before the copies are made, since FadeCopy writes through it.
        _alphaProperty = AlphaPropertyName;
        _faded.Clear();
        _faded.AddRange(view.SkinParts.Select(part => part.Smr).OfType<SkinnedMeshRenderer>().Select(MakeFadeable));
        Log.Info($"PlayerSkinFade: Cached {_faded.Count} SMRs");
        Log.Info($"PlayerSkinFade: Applied fade shader to {_faded.Sum(part => part.Materials.Length)} materials");
    }

    protected override void OnAfterFrame(float dt)
    {
        // A change of look replaces a part's materials with plain ones, which would stay solid.
        for (var i = 0; i < _faded.Count; i++)
            if (_faded[i].Renderer.Materials != _faded[i].Materials)
                _faded[i] = MakeFadeable(_faded[i].Renderer);

        // Comes after the replacement above, so a fresh copy made at 0.5 still gets a newly
        // requested 0.3 in the same frame.
        if (FadeAlpha == _writtenAlpha)
            return;

        _writtenAlpha = FadeAlpha;
        foreach (var (_, materials) in _faded)
            foreach (var material in materials)
                material.SetFloat(_alphaProperty, FadeAlpha);
    }

    /// <summary>
    /// The assignment yields the very array given to the renderer. OnAfterFrame compares arrays by
    /// reference, so storing a different one would cause new copies every frame.
    /// </summary>
    private (SkinnedMeshRenderer, Material[]) MakeFadeable(SkinnedMeshRenderer renderer) =>
        (renderer, renderer.Materials = [.. renderer.Materials.Select(FadeCopy)]);

    /// <summary>
    /// Relies on FadeShader being set: Init checks it before _faded gets any entries, and
    /// OnAfterFrame only works through those.
    /// </summary>
    private Material FadeCopy(Material source)
    {
        var copy = source.Clone(FadeShader);
        copy.Name = source.Name + "_Fade";
        copy.RenderQueue = FadeRenderQueue;
        copy.SetFloat(_alphaProperty, _writtenAlpha);
        return copy;
    }
}
