namespace Veldrun.SplineTriggers.Visual;

/// <summary>Tints a zone's renderers through their overrides, which leaves their shared materials alone.</summary>
public sealed class RendererColorTarget : ZoneColorTarget<Renderer>
{
    // Looked up once: a name turns into its property through a shared table, and a fading zone tints every frame.
    private ShaderProperty _property = null!;

    public Renderer[] Renderers { get => Tinted; init => Tinted = value; }
    public string ColorProperty { get; init; } = "_BaseColor";
    public string FallbackColorProperty { get; init; } = "_Color";

    public override void Initialize()
    {
        base.Initialize();
        var useFallback = Tinted is [{ Material: { } material }, ..] && !material.Has(ColorProperty);
        _property = useFallback ? FallbackColorProperty : ColorProperty;
    }

    protected override void Tint(Renderer target, Color color) => target.Overrides.SetColor(_property, color);
}
