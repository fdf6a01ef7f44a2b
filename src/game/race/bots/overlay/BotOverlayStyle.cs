/*
 * Gives the bot table and the track bar their text looks and colours from one drawing surface and
 * one scale. Each text look is built anew when read, from a base size that Text multiplies by
 * Scale, while the colours are constants that no scale touches. ErrorColor grades a bot by the gap
 * between its ideal and actual lead, so the table's figure and the bar's marker for that bot
 * agree.
 */
namespace RaceSession;

/// <summary>The bot overlay's colours and type sizes, with the surface it is being drawn on.</summary>
internal readonly record struct BotOverlayStyle(OverlayGui Gui, float Scale)
{
    /// <summary>Metres from its place within which a bot counts as on plan. Three times as far is off it.</summary>
    private const float ErrorWarnThreshold = 7.5f;

    public static readonly Color ColorPlayer = new(0.25f, 0.7f, 1f, 1f);
    public static readonly Color ColorBotOk = new(0.4f, 0.88f, 0.45f, 1f);
    public static readonly Color ColorBotWarn = new(0.98f, 0.8f, 0.3f, 1f);
    public static readonly Color ColorBotBad = new(0.98f, 0.42f, 0.38f, 1f);
    public static readonly Color ColorSlotTarget = new(1f, 1f, 1f, 0.3f);
    public static readonly Color ColorTrackBarMark = new(0.4f, 0.44f, 0.5f, 0.6f);
    public static readonly Color ColorText = new(0.95f, 0.96f, 1f, 1f);
    public static readonly Color ColorTextDim = new(0.72f, 0.76f, 0.84f, 1f);
    public static readonly Color ColorTextWarn = new(1f, 0.84f, 0.4f, 1f);
    public static readonly Color ColorAvoiding = new(1f, 0.55f, 0.8f, 1f);
    public static readonly Color ColorNitro = new(1f, 0.5f, 0.2f, 1f);
    public static readonly Color ColorRecovery = new(1f, 0.65f, 0.4f, 1f);
    public static readonly Color ColorPanel = new(0.05f, 0.07f, 0.1f, 1f);
    public static readonly Color ColorTrack = new(0.1f, 0.12f, 0.16f, 0.9f);
    public static readonly Color ColorEvenRow = new(1f, 1f, 1f, 0.04f);
    public static readonly Color ColorOddRow = new(1f, 1f, 1f, 0.09f);
    public static readonly Color ColorOutline = new(0.02f, 0.02f, 0.02f, 1f);

    public OverlayText Title => Text(16f, ColorText) with { Bold = true };

    public OverlayText Header => Text(11f, ColorTextDim) with { Bold = true };

    public OverlayText Label => Text(12f, ColorText);

    public OverlayText Small => Text(10f, ColorTextDim);

    public OverlayText Cell => Text(11f, ColorText);

    public OverlayText Badge => Text(9f, ColorTextDim);

    /// <summary>
    /// The gap counts the same ahead or behind, and the arms are tried in order with inclusive
    /// limits: 7.5 is still ColorBotOk, 20 is ColorBotWarn up to 22.5, and 23 is ColorBotBad.
    /// </summary>
    public static Color ErrorColor(BotAIController bot) => MathF.Abs(bot.IdealLead - bot.ActualLead) switch
    {
        <= ErrorWarnThreshold => ColorBotOk,
        <= 3f * ErrorWarnThreshold => ColorBotWarn,
        _ => ColorBotBad,
    };

    /// <summary>
    /// Rounds after scaling, so that sizes stay whole numbers: 11 at a scale of 1.2 is 13.2 and
    /// becomes 13.
    /// </summary>
    private OverlayText Text(float size, Color color) => new(MathF.Round(size * Scale), color);
}
