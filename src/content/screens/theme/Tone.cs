namespace Veldrun.Content.Screens;

/// <summary>One of the colours that buttons, tags and bars come in, with the sprites that are cut from it.</summary>
public sealed class Tone
{
    /// <summary>The one main action of a screen.</summary>
    public static readonly Tone Gold = new(0xFFE145, 0xFFA516, 0xC76408);

    /// <summary>Buying and accepting.</summary>
    public static readonly Tone Green = new(0x9AF046, 0x3DC22E, 0x1D7F2B);

    public static readonly Tone Blue = new(0x4FCDFF, 0x1F86F5, 0x1650B8);

    /// <summary>Leaving and closing.</summary>
    public static readonly Tone Red = new(0xFF7A66, 0xF0323F, 0xA3183A);

    /// <summary>Whatever is paid for by watching a video.</summary>
    public static readonly Tone Violet = new(0xD07CFF, 0x9440F2, 0x5C22B0);

    /// <summary>Quiet buttons that stay out of the way.</summary>
    public static readonly Tone Navy = new(0x4B5FC9, 0x33429B, 0x202A6B);

    /// <summary>What cannot be pressed now.</summary>
    public static readonly Tone Grey = new(0x8C96BA, 0x69739B, 0x454D73);

    private const float SmallRadius = 12f;

    private Tone(uint top, uint bottom, uint side)
    {
        Paint = Palette.Blend(top, bottom);
        Side = Color.Hex(side);
        Upright = ButtonSkin.Of(this, slant: 0f);
        Slanted = ButtonSkin.Of(this, Theme.Slant);
        Tag = new BoxSprite(new(Palette.Ink, SmallRadius + Theme.Outline),
            new(Paint, SmallRadius) { Inset = Theme.Outline })
        { Slant = Theme.Slant };
        Disc = new BoxSprite(new(Palette.Ink, Theme.Round), new(Paint, Theme.Round) { Inset = Theme.Outline });
        Fill = new BoxSprite(new(Paint, 8f), new(Theme.Gloss, 5f) { Inset = 4f, TopShare = 0.4f }) { Slant = Theme.Slant };
    }

    public Paint Paint { get; }

    /// <summary>The shaded edge that gives a button its depth.</summary>
    public Color Side { get; }

    /// <summary>A flat, slanted, outlined plate, for titles and labels that are not buttons.</summary>
    public Sprite Tag { get; }

    /// <summary>An outlined disc, or a pill in a wide rectangle.</summary>
    public Sprite Disc { get; }

    /// <summary>The inside of a bar or a pip.</summary>
    public Sprite Fill { get; }

    public ButtonSkin Upright { get; }

    public ButtonSkin Slanted { get; }
}

/// <summary>The two sprites of a button: the outlined block, and the face that rides on top of it.</summary>
public sealed record ButtonSkin(Sprite Block, Sprite Face)
{
    private const float Radius = 24f;

    internal static ButtonSkin Of(Tone tone, float slant) => new(
        new BoxSprite(
            new(Palette.Ink, Radius + Theme.Outline), new(tone.Side, Radius) { Inset = Theme.Outline })
        { Slant = slant },
        new BoxSprite(new(tone.Paint, Radius), new(Theme.Gloss, Radius - 7f) { Inset = 7f, TopShare = 0.48f }) { Slant = slant });
}
