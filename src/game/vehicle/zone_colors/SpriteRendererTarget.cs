/*
 * Sets each sprite's own colour, while ZoneColorTarget finds the sprites when none are listed and
 * loops over them.
 */
namespace Veldrun.SplineTriggers.Visual;

/// <summary>Tints a zone's sprites.</summary>
public sealed class SpriteRendererTarget : ZoneColorTarget<SpriteRenderer>
{
    public SpriteRenderer[] SpriteRenderers { get => Tinted; init => Tinted = value; }

    protected override void Tint(SpriteRenderer target, Color color) => target.Color = color;
}
