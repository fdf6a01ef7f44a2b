namespace Veldrun.Engine;

/// <summary>A line of text centred on its node, in the node's x-y plane. It reads correctly looking along the node's z.</summary>
public sealed class WorldLabel : QuadRenderer
{
    /// <summary>The text is laid out as if an em were this many pixels, which sets how much room its soft edge gets.</summary>
    private const float LayoutEm = 12f;

    /// <summary>The text fades over this last share of its reach.</summary>
    private const float FadingShare = 0.25f;

    private const int VerticesPerQuad = 6;

    private const string Ellipsis = "…";

    private static readonly DrawList Scratch = new();

    private readonly TextLayout _layout = new();
    private string? _laidOut;

    // The later queue keeps a label over the plate that it is written on.
    public WorldLabel() => Material = new Material(ShaderKind.Text) { RenderQueue = 1 };

    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>The height of an em in metres, before the node's scale.</summary>
    public float Size { get; init; } = 0.3f;

    /// <summary>Metres; longer text shrinks to fit, down to <see cref="MinScale"/>.</summary>
    public float MaxWidth { get; init; } = 1000f;

    /// <summary>The smallest share of <see cref="Size"/> that long text shrinks to. Text still too long is cut short with an ellipsis.</summary>
    public float MinScale { get; init; } = 0.3f;

    public TextStyle Style { get; init; } = TextStyle.Plain;

    /// <summary>Turns to face the eye, whatever the node's rotation.</summary>
    public bool Billboard { get; init; }

    /// <summary>Metres from the eye within which the text is gone, so that it never fills the screen. It fades from half as far again.</summary>
    public float MinDistance { get; init; }

    /// <summary>The width of the text as laid out, and the height of its capitals, in metres before the node's scale.</summary>
    public Vector2 Extent
    {
        get
        {
            LayOut();
            return _layout.Size * (Size / LayoutEm);
        }
    }

    private Vector2 Box => new Vector2(MaxWidth / Size, 2f) * LayoutEm;

    public override void Build(QuadBatch quads, Pose eye)
    {
        var rotation = Billboard ? eye.Rotation : Transform.Rotation;
        var toWorld = Matrix4x4.CreateScale(Transform.WorldScale * (Size / LayoutEm))
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);

        // Each glyph comes as two triangles that share their first and third corners.
        var flat = PaintFlat(OpacityAt(Vector3.Distance(eye.Position, Transform.Position)));
        for (var i = 0; i < flat.Length; i += VerticesPerQuad)
            quads.Add(Lift(flat[i], toWorld), Lift(flat[i + 1], toWorld), Lift(flat[i + 2], toWorld), Lift(flat[i + 5], toWorld));
    }

    /// <summary>How much of the text shows from an eye so many metres away, from 0 to 1.</summary>
    public float OpacityAt(float distance) =>
        Maths.Clamp01((distance - MinDistance) / (MinDistance / 2f + float.Epsilon)) * Maths.Clamp01((1f - distance / MaxDistance) / FadingShare);

    private static QuadVertex Lift(in UiVertex flat, in Matrix4x4 toWorld) =>
        new(Vector3.Transform(new Vector3(flat.Position, 0f), toWorld), flat.Uv, flat.Color, (0.5f - flat.Edge.Y) / flat.Edge.X);

    private ReadOnlySpan<UiVertex> PaintFlat(float opacity)
    {
        LayOut();
        Scratch.Clear();
        Scratch.Tint = Color.White.WithAlpha(Color.A * opacity);
        TextPainter.Draw(Scratch, _layout, -Box / 2f, Color);
        return Scratch.Vertices;
    }

    private void LayOut()
    {
        if (_laidOut == Text)
            return;

        _laidOut = Text;
        var (format, box) = (new TextFormat(Style, LayoutEm, MinScale: MinScale), Box);
        _layout.Build(Text, format, box);

        // Whole letters go from the end until what is left and the ellipsis fit.
        for (var kept = Text.Length - 1; _layout.Size.X > box.X && kept > 0; kept--)
        {
            if (!char.IsLowSurrogate(Text[kept]))
                _layout.Build(string.Concat(Text.AsSpan(0, kept).TrimEnd(), Ellipsis), format, box);
        }
    }
}
