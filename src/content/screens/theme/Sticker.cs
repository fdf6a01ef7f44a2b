namespace Veldrun.Content.Screens;

/// <summary>
/// Builds an icon on a page of 100 × 100 with y down: painted shapes inside one inked outline with a drop shadow.
/// </summary>
public sealed class Sticker(float outline = 5f)
{
    private readonly List<VectorLayer> _ink = [];
    private readonly List<VectorLayer> _paint = [];

    public Vector2 Page { get; init; } = new(100f);

    /// <summary>Raise it for a picture that is shown much larger than an icon.</summary>
    public float TexelsPerUnit { get; init; } = 1.25f;

    public static implicit operator Sprite(Sticker sticker) =>
        new VectorSprite(sticker.Page, [.. sticker._ink, .. sticker._paint]);

    /// <summary>A white shape with no outline, to be tinted.</summary>
    public static Sprite Plain(Shape shape) => new Sticker().Detail(shape, Color.White);

    /// <summary>A shape that is part of the silhouette. A positive edge also inks it off from what is already painted.</summary>
    public Sticker Body(Shape shape, Paint paint, float edge = 0f)
    {
        var field = new DistanceField(shape, TexelsPerUnit);
        _ink.Add(new VectorLayer(field, Palette.Ink) { Grow = outline, Offset = new Vector2(0f, outline * 0.6f) });
        _ink.Add(new VectorLayer(field, Palette.Ink) { Grow = outline });
        if (edge > 0f)
            _paint.Add(new VectorLayer(field, Palette.Ink) { Grow = edge });

        _paint.Add(new VectorLayer(field, paint));
        return this;
    }

    /// <summary>A shape painted on top of the others.</summary>
    public Sticker Detail(Shape shape, Paint paint)
    {
        _paint.Add(new VectorLayer(new DistanceField(shape, TexelsPerUnit), paint));
        return this;
    }
}
