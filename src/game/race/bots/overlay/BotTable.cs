/*
 * Draws a header and then one striped row for each bot, all laid out by the single Columns list.
 * Draw takes the rows from top to bottom and hands each to DrawRow, which walks the columns and
 * asks each one's function for its text. The cell functions only read the bots, and some wrap
 * their text in colour tags, so the surface has to understand rich text. Names are shortened first
 * to suit the narrow columns.
 */
using static RaceSession.BotOverlayStyle;

namespace RaceSession;

/// <summary>Draws one row of figures for each bot.</summary>
internal static class BotTable
{
    public const string Legend = "Rank = actual/target (* current leader)  |  Player chain pos = planned place in bot chain  |  "
        + "Flags: B=hard brake  |  A=avoiding  |  N=nitro burst  |  S=spin";

    private const string ProfilePrefix = "BotAIProfile_";
    private const float ColumnGap = 6f;
    private const int LongestBotName = 16;
    private const int LongestProfileName = 18;

    /// <summary>
    /// The shares are fractions of the row's width and add up to 1, so widening one column means
    /// taking the same from another, or the last one runs past the row. Err is ideal minus actual
    /// lead, so a plus sign means that the bot is behind its planned place.
    /// </summary>
    private static readonly (string Title, float Share, Func<BotAIController, string> Cell)[] Columns =
    [
        ("Rank", 0.07f, Rank),
        ("Bot", 0.2f, bot => ShortBotName(bot.Name)),
        ("Profile", 0.18f, bot => bot.Profile is { } profile ? ShortProfileName(profile.Name) : "<null>"),
        ("Lead i/a", 0.16f, bot => $"{bot.IdealLead:F0}/{bot.ActualLead:F0}"),
        ("Err", 0.1f, bot => Tinted($"{bot.IdealLead - bot.ActualLead:+0.0;-0.0;0.0}", ErrorColor(bot))),
        ("Speed", 0.13f, bot => $"{bot.VehicleController.CurrentSpeed:F0}/{bot.SmoothedMaxSpeed:F0}"),
        ("Nitro", 0.08f, bot => Tinted($"{bot.VehicleController.NitroFuelNormalized:P0}", ColorNitro)),
        ("Flags", 0.08f, Flags),
    ];

    public static void Draw(BotOverlayStyle style, Rect area, float rowHeight, List<BotAIController> bots)
    {
        var rows = new OverlayColumn(area);
        DrawRow(style, rows.Row(rowHeight), null);
        if (bots.Count == 0)
            style.Gui.Text(rows.Row(rowHeight), "  (no BotAIControllers found — spawn bots via RaceSpawnService)", style.Small);

        foreach (var (index, bot) in bots.Index())
        {
            var row = rows.Row(rowHeight);
            // The stripe goes down before the row's text, which would otherwise be painted over.
            style.Gui.Fill(row, index % 2 == 0 ? ColorEvenRow : ColorOddRow);
            DrawRow(style, row, bot);
        }
    }

    /// <summary>
    /// The arms are tried in order: a prefixed name loses its prefix and is not cut, however long
    /// the rest is, while other names stop at 18 characters. "BotAIProfile_Hard" becomes "Hard".
    /// </summary>
    public static string ShortProfileName(string name) => name switch
    {
        "" => "-",
        _ when name.StartsWith(ProfilePrefix, StringComparison.Ordinal) => name[ProfilePrefix.Length..],
        _ => Cut(name, LongestProfileName),
    };

    /// <summary>A bot's row, or without a bot the header.</summary>
    private static void DrawRow(BotOverlayStyle style, Rect row, BotAIController? bot)
    {
        // Only the text is narrowed by the gap; the next column starts after the full share. In a
        // row 500 wide, Rank has 35, draws its text in 29 and leaves Bot to start at 35.
        float left = row.X;
        foreach (var (title, share, cell) in Columns)
        {
            var rect = row with { X = left, Width = share * row.Width };
            var (text, look) = bot is null ? (title, style.Header) : (cell(bot), style.Cell);
            style.Gui.Text(rect with { Width = rect.Width - ColumnGap }, text, look);
            left += rect.Width;
        }
    }

    private static string Rank(BotAIController bot) =>
        bot.IsLeader ? $"<b>{bot.ChainRank}/{bot.ChainTargetRank}*</b>" : $"{bot.ChainRank}/{bot.ChainTargetRank}";

    /// <summary>
    /// A flag that is off leaves a dash, so each letter keeps its place in the cell.
    /// </summary>
    private static string Flags(BotAIController bot) =>
        Tinted(bot.IsBraking ? "B" : "-", ColorRecovery)
        + Tinted(bot.IsAvoiding ? "A" : "-", ColorAvoiding)
        + Tinted(bot.IsNitroBurstActive ? "N" : "-", ColorNitro)
        + Tinted(bot.StateMachine.IsInState<JumpAirborneState>() ? "S" : "-", ColorTextWarn);

    /// <summary>
    /// Drops everything from the first bracket on, so "Racer (2)" becomes "Racer". A name that
    /// starts with a bracket, or has none, is kept whole, and either result is then cut to 16
    /// characters.
    /// </summary>
    private static string ShortBotName(string name) =>
        name == "" ? "-" : Cut(name.IndexOf('(') is > 0 and var bracket ? name[..bracket].Trim() : name, LongestBotName);

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;

    private static string Tinted(string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";
}
