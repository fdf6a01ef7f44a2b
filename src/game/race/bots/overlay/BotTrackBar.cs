/*
 * Maps progress along the lap, from 0 to 1, onto the width of a bar and marks the racers there.
 * Draw paints from back to front: the bar, its centre line and quarter marks, the planned places,
 * the player and finally the bots. PointAt and Upright do the mapping for markers and for vertical
 * lines, so both line up at the same progress. DrawLegend is called separately and reuses
 * DrawMarker to explain the colours.
 */
using static RaceSession.BotOverlayStyle;

namespace RaceSession;

/// <summary>Draws the lap as a bar, with the racers and the chain's planned places on it.</summary>
internal static class BotTrackBar
{
    private const int Quarters = 4;
    private const float LineWidth = 2f;
    private const float PlayerHalfSize = 7f;
    private const float BotHalfSize = 6f;
    private const float LegendHalfSize = 4f;
    private const float BadgeSize = 12f;

    private static readonly (string Label, Color Color)[] LegendEntries =
    [
        ("player", ColorPlayer),
        ("bot (|err| small)", ColorBotOk),
        ("bot (catching up)", ColorBotWarn),
        ("bot (far off ideal)", ColorBotBad),
    ];

    public static void Draw(BotOverlayStyle style, Rect bar, BotField field, bool showSlotTargets)
    {
        style.Gui.Fill(bar, ColorTrack);
        style.Gui.Fill(new Rect(bar.X, bar.Center.Y - LineWidth / 2f, bar.Width, LineWidth), ColorTrackBarMark);
        // Both ends are included, so four quarters give five marks, at 0, 0.25, 0.5, 0.75 and 1.
        for (int quarter = 0; quarter <= Quarters; quarter++)
            style.Gui.Fill(Upright(bar, quarter / (float)Quarters, 1f), ColorTrackBarMark);

        // Planned places are measured from the player's progress, so without a player there is
        // nothing to anchor them to. They are drawn before the player's marker, which then stays
        // on top.
        if (field.Player is { } player)
        {
            if (showSlotTargets)
                DrawSlotTargets(style, bar, field, player.SplineProgress);

            DrawMarker(style, PointAt(bar, player.SplineProgress), PlayerHalfSize, ColorPlayer);
        }

        foreach (var bot in field.Bots)
            DrawMarker(style, PointAt(bar, bot.VehicleController.SplineProgress), BotHalfSize, ErrorColor(bot));
    }

    public static void DrawLegend(BotOverlayStyle style, Rect line)
    {
        float width = line.Width / LegendEntries.Length;
        foreach (var (index, (label, color)) in LegendEntries.Index())
        {
            float left = line.X + index * width;
            DrawMarker(style, new Vector2(left + line.Height / 2f, line.Center.Y), LegendHalfSize, color);
            style.Gui.Text(line with { X = left + line.Height, Width = width - line.Height }, label, style.Small);
        }
    }

    private static void DrawSlotTargets(BotOverlayStyle style, Rect bar, BotField field, float playerT)
    {
        for (int rank = 0; rank < field.Bots.Count; rank++)
        {
            float lead = BotChain.IdealLead(field.Profile, field.PlayerChainPosition, rank);
            // Turns a lead in metres into a share of the lap: with the player at 0.5, a lead of
            // 100 on a track of 1000 lands at 0.6. The lower limit of 1 keeps a tiny track length
            // from blowing up the quotient.
            var line = Upright(bar, playerT + lead / MathF.Max(field.TrackLength, 1f), LineWidth);
            style.Gui.Fill(line, ColorSlotTarget);

            float size = style.Scale * BadgeSize;
            style.Gui.Text(new Rect(line.X + line.Width, line.Y, size, size), $"{rank}", style.Badge);
        }
    }

    private static void DrawMarker(BotOverlayStyle style, Vector2 centre, float halfSize, Color color)
    {
        float half = style.Scale * halfSize;
        var square = new Rect(centre.X - half, centre.Y - half, 2f * half, 2f * half);
        style.Gui.Frame(square, 1f, ColorOutline);
        style.Gui.Fill(square, color);
    }

    /// <summary>
    /// Progress outside 0 to 1 is held at the nearer end of the bar and does not wrap round to the
    /// other side.
    /// </summary>
    private static Vector2 PointAt(Rect bar, float t) => new(bar.X + Maths.Clamp01(t) * bar.Width, bar.Center.Y);

    private static Rect Upright(Rect bar, float t, float width) => bar with { X = PointAt(bar, t).X - width / 2f, Width = width };
}
