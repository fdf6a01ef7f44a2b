namespace Veldrun.Engine.Ui;

/// <summary>One rounded box of a <see cref="BoxSprite"/>. A radius too large for the box makes a pill or a disc.</summary>
public readonly record struct BoxLayer(Paint Paint, float Radius)
{
    /// <summary>How far the box lies inside the sprite's rectangle; negative amounts reach outside it.</summary>
    public Insets Inset { get; init; }

    /// <summary>The width over which the edge fades, for shadows and glows.</summary>
    public float Softness { get; init; }

    /// <summary>The share of the inset height that is drawn, from the top: a gloss takes about half.</summary>
    public float TopShare { get; init; } = 1f;

    /// <summary>Whether this layer is opaque all over the part of another that lies between its rounded corners.</summary>
    internal bool HidesMiddleOf(in BoxLayer below, Rect rect)
    {
        // A corner's arc passes three tenths of its radius inside the box; the rest is room for the soft edge.
        var solid = ((Insets)(0.3f * Radius + Softness + 3f)).Shrink(Inset.Shrink(rect));
        var middle = ((Insets)below.Radius).Shrink(below.Inset.Shrink(rect));
        var isOpaque = this is { Paint: { Top.A: 1f, Bottom.A: 1f }, TopShare: 1f };
        return isOpaque && solid.Contains(middle.Min) && solid.Contains(middle.Max);
    }
}

/// <summary>
/// Rounded boxes stacked back to front. They are sliced, so corners and rims keep their size as the sprite stretches.
/// </summary>
public sealed class BoxSprite(params BoxLayer[] layers) : Sprite
{
    /// <summary>How far the boxes lean to the right for each unit of height.</summary>
    public float Slant { get; init; }

    public override void Draw(DrawList list, Rect rect)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            var box = layer.Inset.Shrink(rect);
            box = box with { Y = box.Y + box.Height * (1f - layer.TopShare), Height = box.Height * layer.TopShare };
            var lean = Slant * (box.Center.Y - rect.Center.Y);

            // A panel's outline and rim would each paint the whole panel, which a software rasteriser pays for in full.
            var hollow = i + 1 < layers.Length && layers[i + 1].HidesMiddleOf(layer, rect);
            list.AddBox(box with { X = box.X + lean }, layer.Radius, layer.Paint, layer.Softness, Slant, hollow);
        }
    }
}
