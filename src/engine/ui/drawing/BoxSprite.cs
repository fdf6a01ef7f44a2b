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
}

/// <summary>Rounded boxes stacked back to front. They are sliced, so corners and rims keep their size as the sprite stretches.</summary>
public sealed class BoxSprite(params BoxLayer[] layers) : Sprite
{
    /// <summary>How far the boxes lean to the right for each unit of height.</summary>
    public float Slant { get; init; }

    public override void Draw(DrawList list, Rect rect)
    {
        foreach (BoxLayer layer in layers)
        {
            Rect box = layer.Inset.Shrink(rect);
            box = box with { Y = box.Y + box.Height * (1f - layer.TopShare), Height = box.Height * layer.TopShare };
            var lean = Slant * (box.Y + box.Height / 2f - rect.Y - rect.Height / 2f);
            list.AddBox(box with { X = box.X + lean }, layer.Radius, layer.Paint, layer.Softness, Slant);
        }
    }
}
