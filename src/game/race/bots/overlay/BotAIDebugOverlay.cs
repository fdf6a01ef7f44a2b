/*
 * Draws a text and bar panel from a snapshot of the race that is refreshed on a timer. Each frame
 * checks whether a new scan is due and swaps in the whole field; drawing only reads the latest
 * one, so a racer that joins shows up after the next scan. The panel's size and corner are worked
 * out before its rows are laid out from top to bottom, so the height sum and the drawing order
 * must be kept in step. A key press flips visibility without stopping the scans.
 */
namespace RaceSession;

/// <summary>The corner of the window that a panel keeps to.</summary>
public enum AnchorCorner
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}

/// <summary>A developer's panel that shows the bot chain: its plan, and how far each bot is from it.</summary>
public sealed class BotAIDebugOverlay : Component, IOverlay
{
    private const float TitleHeight = 22f;
    private const float SummaryLineHeight = 16f;
    private const float RowHeight = 18f;
    private const float LegendLineHeight = 14f;
    private const float SectionGap = 6f;
    private const float TitleGap = 2f;
    private static readonly Vector2 Inset = new(10f, 8f);

    /// <summary>
    /// Starts empty rather than null, so drawing before the first scan simply shows nothing.
    /// </summary>
    private BotField _field = new(null, []);
    private float _nextScanTime;

    public bool Visible { get; set; } = true;

    public Key ToggleKey { get; init; } = Key.F1;

    public AnchorCorner Anchor { get; init; } = AnchorCorner.TopLeft;

    public Vector2 Margin { get; init; } = new(12f, 12f);

    public float PanelWidth { get; init; } = 560f;

    public float UiScale { get; init; } = 1f;

    public float BackgroundAlpha { get; init; } = 0.78f;

    /// <summary>Unscaled seconds between searches of the scene for racers.</summary>
    public float RescanInterval { get; init; } = 1f;

    public float TrackBarHeight { get; init; } = 36f;

    public bool ShowSlotTargets { get; init; } = true;

    public bool ShowLegend { get; init; } = true;

    /// <summary>
    /// One row more than there are bots, and at least two, so an empty list still takes up space.
    /// </summary>
    private float TableHeight => UiScale * RowHeight * (Math.Max(_field.Bots.Count, 1) + 1);

    /// <summary>
    /// Must add up the same rows and gaps that DrawOverlay lays out, because the background is
    /// filled from this before any row is placed. Gaps and insets don't grow with UiScale. With
    /// five bots, scale 1 and the other defaults: 90 + 2 + 6 + 108 + 34 + 16 = 256.
    /// </summary>
    private float PanelHeight =>
        UiScale * (TitleHeight + 2f * SummaryLineHeight + TrackBarHeight) + TitleGap + SectionGap + TableHeight
        + (ShowLegend ? 2f * UiScale * LegendLineHeight + SectionGap : 0f) + 2f * Inset.Y;

    public void DrawOverlay(OverlayGui gui)
    {
        // Hides the panel only when both player and bots are missing; either alone is still drawn,
        // so the text below must cope with a null player.
        if (!Visible || _field is { Player: null, Bots.Count: 0 })
            return;

        var style = new BotOverlayStyle(gui, UiScale);
        var panel = PlacePanel(gui);
        gui.Fill(panel, BotOverlayStyle.ColorPanel.WithAlpha(BackgroundAlpha));

        var column = new OverlayColumn(new Rect(panel.X + Inset.X, panel.Y + Inset.Y, panel.Width - 2f * Inset.X, panel.Height));
        gui.Text(column.Row(UiScale * TitleHeight), $"AI DEBUG OVERLAY   ({ToggleKey} to toggle)", style.Title);
        column.Space(TitleGap);
        gui.Text(column.Row(UiScale * SummaryLineHeight), DescribePlayer(), style.Label);
        gui.Text(column.Row(UiScale * SummaryLineHeight), DescribeChain(), style.Label);
        BotTrackBar.Draw(style, column.Row(UiScale * TrackBarHeight), _field, ShowSlotTargets);
        column.Space(SectionGap);
        BotTable.Draw(style, column.Row(TableHeight), UiScale * RowHeight, _field.Bots);
        if (!ShowLegend)
            return;

        column.Space(SectionGap);
        BotTrackBar.DrawLegend(style, column.Row(UiScale * LegendLineHeight));
        gui.Text(column.Row(UiScale * LegendLineHeight), BotTable.Legend, style.Small);
    }

    /// <summary>
    /// Listening depends on the component being enabled, not on Visible, so the key can bring a
    /// hidden panel back.
    /// </summary>
    protected override void OnEnable() => Input.Event += OnInput;

    protected override void OnDisable() => Input.Event -= OnInput;

    protected override void OnFrame(float dt)
    {
        // Unscaled time keeps the scans coming when game time is slowed or stopped. An interval of
        // zero scans every frame.
        if (Time.UnscaledNow < _nextScanTime)
            return;

        _nextScanTime = Time.UnscaledNow + RescanInterval;
        _field = BotField.Scan();
    }

    private void OnInput(InputEvent input)
    {
        if (input.Kind == InputEventKind.KeyDown && input.Key == ToggleKey)
            Visible = !Visible;
    }

    private Rect PlacePanel(OverlayGui gui)
    {
        float width = UiScale * PanelWidth;
        // The margin counts inwards from the chosen corner. On a window 1920 wide, a right-hand
        // panel at default size starts at 1920 - 12 - 560 = 1348.
        float x = Anchor is AnchorCorner.TopLeft or AnchorCorner.BottomLeft ? Margin.X : gui.Width - Margin.X - width;
        float y = Anchor is AnchorCorner.TopLeft or AnchorCorner.TopRight ? Margin.Y : gui.Height - Margin.Y - PanelHeight;
        return new Rect(x, y, width, PanelHeight);
    }

    private string DescribePlayer() =>
        $"Player: spd <b>{_field.Player?.CurrentSpeed ?? 0f,5:F1}</b> / max <b>{_field.Player?.MaxSpeed ?? 0f,5:F1}</b> m/s"
        + $"   |   progress <b>{_field.PlayerRaceProgress,5:P1}</b>   |   bots <b>{_field.Bots.Count}</b>";

    private string DescribeChain()
    {
        // Takes the largest lead even if it is negative: with leads of -5 and -20, the bot at -5
        // is named although the player is ahead of both.
        string leader = _field.Bots.MaxBy(bot => bot.ActualLead) is { } first
            ? $"{BotTable.ShortProfileName(first.Name)} (lead <b>{first.ActualLead:F0}</b>m)"
            : "(no leader ahead)";
        return $"Leader: {leader}   |   player chain pos <b>{_field.PlayerChainPosition:F2}</b>"
            + $"   |   spacing <b>{_field.Profile.ChainSpacing:F0}</b>m"
            + $"   |   finishProg <b>{_field.Profile.ChainCatchUpFinishProgress:P0}</b>"
            + $"   |   spline <b>{_field.TrackLength:F0} m</b>";
    }
}
