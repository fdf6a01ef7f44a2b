namespace Veldrun.SplineTriggers.Visual;

/// <summary>Tints a zone's renderers through their overrides, which leaves their shared materials alone.</summary>
public sealed class RendererColorTarget : ZoneColorTarget<Renderer>
{
    private bool _useFallback;

    public Renderer[] Renderers { get => Tinted; init => Tinted = value; }
    public string ColorProperty { get; init; } = "_BaseColor";
    public string FallbackColorProperty { get; init; } = "_Color";

    public override void Initialize()
    {
        base.Initialize();
        _useFallback = Tinted is [{ Material: { } material }, ..] && !material.Has(ColorProperty);
    }

    protected override void Tint(Renderer target, Color color) =>
        target.Overrides.SetColor(_useFallback ? FallbackColorProperty : ColorProperty, color);
}
