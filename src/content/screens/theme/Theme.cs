namespace Veldrun.Content.Screens;

/// <summary>The measures, lettering and surfaces that every screen shares. Lengths are units of a 1080 × 1920 page.</summary>
public static class Theme
{
    public const float PageWidth = 1080f;

    /// <summary>The page's height, which a window of the portrait shape or wider always shows whole.</summary>
    public const float PageHeight = 1920f;

    /// <summary>The space kept clear along the edges of the window.</summary>
    public const float Margin = 32f;

    public const float Outline = 6f;

    /// <summary>How far a button's face stands above its block.</summary>
    public const float Depth = 13f;

    /// <summary>The forward lean of type, buttons and bars.</summary>
    public const float Slant = 0.16f;

    /// <summary>A corner radius that makes any box a pill.</summary>
    public const float Round = 10000f;

    public static readonly Paint Gloss = new(Color.White.WithAlpha(0.34f), Color.White.WithAlpha(0.08f));

    /// <summary>Heavy slanted capitals with an outline: legible over anything.</summary>
    public static readonly TextStyle Display = new()
    {
        Fatten = 0.02f,
        Slant = Slant + 0.03f,
        Uppercase = true,
        LineHeight = 1.12f,
        FootShade = Color.Hex(0xE4E6F4),
        Outline = 0.085f,
        OutlineColor = Palette.Ink,
        ShadowOffset = new Vector2(0f, -0.075f),
        ShadowColor = Palette.Ink,
    };

    /// <summary>The display type for numbers that run: timers, speeds and counters.</summary>
    public static readonly TextStyle Digits = Display with { EvenDigits = true, LetterSpacing = -0.02f };

    /// <summary>The display type for what must keep its case, such as nicknames and units.</summary>
    public static readonly TextStyle Name = Display with { Uppercase = false };

    /// <summary>Plain sentences on a panel.</summary>
    public static readonly TextStyle Body = new() { Weight = FontWeight.Medium, Fatten = 0.008f, LineHeight = 1.34f };

    /// <summary>Small slanted capitals on a panel.</summary>
    public static readonly TextStyle Caption = new() { Fatten = 0.01f, Slant = Slant, Uppercase = true, LetterSpacing = 0.04f };

    /// <summary>The body of a dialog.</summary>
    public static readonly Sprite Panel = new BoxSprite(
        new(Palette.Ink, 56f),
        new(Palette.Blend(0x5A70DE, 0x222C6B), 48f) { Inset = 8f },
        new(Palette.Blend(0x2F3D8F, 0x1F285F), 42f) { Inset = new Insets(14f, 15f, 14f, 22f) });

    /// <summary>A small raised panel that stands over the game or in a list.</summary>
    public static readonly Sprite Card = new BoxSprite(
        new(Palette.Ink, 36f),
        new(Palette.Blend(0x5A70DE, 0x1A2150), 30f) { Inset = Outline },
        new(Palette.Blend(0x35449C, 0x232D6B), 27f) { Inset = new Insets(9f, 11f, 9f, 15f) });

    /// <summary>A recess in a panel.</summary>
    public static readonly Sprite Well =
        new BoxSprite(new BoxLayer(new Paint(Palette.Ink.WithAlpha(0.62f), Palette.Ink.WithAlpha(0.4f)), 28f));

    /// <summary>A dark, slanted, see-through plate behind text that stands over the game.</summary>
    public static readonly Sprite Plate = new BoxSprite(new BoxLayer(Palette.Night.WithAlpha(0.88f), 18f)) { Slant = Slant };

    /// <summary>The empty length of a bar.</summary>
    public static readonly Sprite Trough = new BoxSprite(
        new(Palette.Ink, 14f),
        new(Palette.Blend(0x1A2150, 0x2A3678), 8f) { Inset = Outline })
    { Slant = Slant };

    /// <summary>A white rounded box, to be tinted.</summary>
    public static readonly Sprite Rounded = new BoxSprite(new BoxLayer(Color.White, 12f));

    /// <summary>A white disc or pill, to be tinted.</summary>
    public static readonly Sprite Pill = new BoxSprite(new BoxLayer(Color.White, Round));

    /// <summary>A white patch of light that fades out over about a hundred units, to be tinted.</summary>
    public static readonly Sprite Glow = new BoxSprite(new BoxLayer(Color.White, Round) { Softness = 120f, Inset = 40f });

    /// <summary>Darkens towards the top of its rectangle, so that a bar of controls reads against a bright sky.</summary>
    public static readonly Sprite ShadeFromTop =
        new BoxSprite(new BoxLayer(new Paint(Palette.Navy.WithAlpha(0.6f), Palette.Navy.WithAlpha(0f)), 0f));

    public static readonly Sprite ShadeFromBottom =
        new BoxSprite(new BoxLayer(new Paint(Palette.Ink.WithAlpha(0f), Palette.Ink.WithAlpha(0.8f)), 0f));
}
