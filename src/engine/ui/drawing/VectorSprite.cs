namespace Veldrun.Engine.Ui;

/// <summary>One painted shape of a <see cref="VectorSprite"/>. Layers that share a field share its patch of the atlas.</summary>
public readonly record struct VectorLayer(DistanceField Field, Paint Paint)
{
    public float Grow { get; init; }

    public float Softness { get; init; }

    public Vector2 Offset { get; init; }
}

/// <summary>Shapes stacked back to front on a page with y down, fitted undistorted into the middle of the rectangle.</summary>
public sealed class VectorSprite(Vector2 page, params VectorLayer[] layers) : Sprite
{
    public override void Draw(DrawList list, Rect rect)
    {
        var scale = MathF.Min(rect.Width / page.X, rect.Height / page.Y);
        var fit = new Matrix3x2(scale, 0f, 0f, -scale, rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        foreach (VectorLayer layer in layers)
        {
            var upsideDown = new Paint(layer.Paint.Bottom, layer.Paint.Top);
            list.AddField(
                layer.Field, Matrix3x2.CreateTranslation(layer.Offset - page / 2f) * fit, upsideDown, layer.Grow, layer.Softness);
        }
    }

    public override void Prepare()
    {
        foreach (VectorLayer layer in layers)
            layer.Field.Prepare();
    }
}
