/*
 * Paints the dashboard, and a separate nitro bar, from the eased readings that OnFrame keeps.
 * DrawOverlay starts a new column on each call and the panel's helpers take their rows from it
 * through Row, so the order of calls is the order down the panel, and the column must be set
 * before any of them runs. DrawNitroBar stands apart: it places itself by the window and leaves
 * the column alone.
 */
using static Veldrun.SplineVehicle.OverlayLayout;

namespace Veldrun.SplineVehicle;

// The dashboard's layout. Sizes are pixels at a scale of 1.
public sealed partial class VehicleHUD
{
    private const float PanelSide = 280f;
    private const float PanelMargin = 15f;
    private const float RowHeight = 18f;
    private const float NearRedline = 0.85f;

    private static readonly Color BarBackground = Grey(0.15f, 0.9f);

    private OverlayColumn _column;

    private OverlayText LabelLook => new(Font(12f), Grey(0.7f));

    private OverlayText ValueLook => new(Font(14f), TextColor, Bold: true, TextAlign.Right);

    /// <summary>
    /// Tested from the top down: with the default redline, danger starts at 7000 and warning at
    /// 5950.
    /// </summary>
    private Color RpmColor => _rpm >= RedlineRPM ? DangerColor : _rpm >= NearRedline * RedlineRPM ? WarningColor : AccentColor;

    /// <summary>
    /// Both limits are exclusive, so exactly 0.5 or 0.9 still gets the accent colour.
    /// </summary>
    private Color ThrottleColor => _throttle switch { > 0.9f => GreenColor, < 0.5f => WarningColor, _ => AccentColor };

    public void DrawOverlay(OverlayGui gui)
    {
        if (!ShowHUD || Vehicle is not { IsAlive: true } vehicle)
            return;

        // Comes after the check above, so hiding the dashboard or losing the vehicle hides this
        // bar too.
        if (ShowNitroBar && NitroController is { } nitro)
            DrawNitroBar(gui, nitro.IsActive);

        var side = PanelSide * HudScale;
        var panel = gui.Anchored(side, side, PanelMargin * HudScale, HorizontalPosition, VerticalPosition);
        gui.Fill(panel, BackgroundColor);
        // At a scale of 1 the rows and their gaps use 257 of the 260 pixels inside, so another row
        // needs a larger PanelSide.
        _column = new OverlayColumn(Inset(panel, 12f, 10f));

        gui.Text(Row(24f), "КВАДРОЦИКЛ", new OverlayText(Font(16f), AccentColor, Bold: true, TextAlign.Center));
        DrawSeparator(gui);
        DrawSpeed(gui, vehicle);
        DrawReading(gui, "ОБЕРТИ", $"{_rpm:F0} об/хв");
        DrawBar(gui, 12f, _rpm / MaxRPM, RpmColor);
        DrawReading(gui, "ГАЗ / НАВАНТАЖЕННЯ", $"{Maths.RoundToInt(_throttle * 100f)}%");
        DrawBar(gui, 8f, _throttle, ThrottleColor);
        DrawSeparator(gui);
        DrawTrack(gui, vehicle);
        gui.Text(Row(RowHeight), $"[{ToggleKey}] - приховати HUD", new OverlayText(Font(10f), Grey(0.5f), Align: TextAlign.Center));
    }

    private void DrawSpeed(OverlayGui gui, SplineVehicleController vehicle)
    {
        var (shown, unit) = ShowKmPerHour ? (_speed * vehicle.SpeedDisplayMultiplier, "км/год") : (_speed, "м/с");
        var row = Row(40f);
        gui.Text(row, "ШВИДКІСТЬ", LabelLook);
        // Ends 48 scaled pixels short of the row's right edge, which keeps the right-aligned
        // number clear of the unit.
        gui.Text(row with { Width = row.Width - 48f * HudScale }, $"{shown:F0}", ValueLook with { Size = Font(32f) });
        gui.Text(row, unit, LabelLook with { Align = TextAlign.Right });
        DrawBar(gui, 8f, _speed / MaxSpeedDisplay, AccentColor);
    }

    private void DrawTrack(OverlayGui gui, SplineVehicleController vehicle)
    {
        gui.Text(Row(RowHeight), "ПРОГРЕС ТРАСИ", LabelLook);
        var row = Row(RowHeight);
        gui.Text(row, $"{vehicle.SplineProgress * 100f:F1}%", ValueLook with { Color = AccentColor, Align = TextAlign.Left });
        gui.Text(row, $"Зміщення: {vehicle.LateralOffset:F1}м", LabelLook with { Align = TextAlign.Right });
        DrawBar(gui, 6f, vehicle.SplineProgress, GreenColor);
    }

    private void DrawNitroBar(OverlayGui gui, bool burning)
    {
        // A share of the window, centred: at 1080 high, the default 0.5 gives a bar of 540 that
        // starts at y 270.
        var height = gui.Height * NitroBarHeightPercent;
        var bar = new Rect(NitroBarPadding, (gui.Height - height) / 2f, NitroBarWidth, height);
        // The negative inset widens the caption by 10 on each side, from 30 to 50 by default.
        var caption = Inset(bar, -10f, 0f) with { Height = RowHeight };
        // The glow's alpha swings between 0.1 and 0.5, about once every 0.63 seconds.
        if (burning)
            gui.Frame(bar, 4f, NitroActiveColor.WithAlpha(0.3f + 0.2f * MathF.Sin(10f * Time.Now)));

        gui.Fill(bar, NitroBarBackgroundColor);
        gui.Frame(bar, 2f, Grey(0.3f, 0.9f));
        gui.FillFromBottom(bar, _nitro, burning ? NitroActiveColor : NitroBarColor);

        var title = new OverlayText(Font(12f), burning ? NitroActiveColor : TextColor, Bold: true, TextAlign.Center);
        var percentage = new OverlayText(Font(10f), TextColor, Align: TextAlign.Center);
        gui.Text(caption with { Y = bar.Y - RowHeight - 4f }, "N2O", title);
        gui.Text(caption with { Y = bar.Y + height + 4f }, $"{_nitro * 100f:F0}%", percentage);
    }

    private void DrawReading(OverlayGui gui, string label, string value)
    {
        var row = Row(RowHeight);
        gui.Text(row, label, LabelLook);
        gui.Text(row, value, ValueLook);
    }

    private void DrawBar(OverlayGui gui, float height, float fraction, Color color) =>
        gui.Bar(Row(height), fraction, color, BarBackground);

    private void DrawSeparator(OverlayGui gui) => gui.Fill(Row(2f), BarBackground);

    /// <summary>
    /// Adds the scaled gap of 5 after each row, so callers don't space rows themselves.
    /// </summary>
    private Rect Row(float height)
    {
        var row = _column.Row(height * HudScale);
        _column.Space(5f * HudScale);
        return row;
    }

    /// <summary>
    /// Rounds to a whole size: 12 at a scale of 1.3 is 15.6 and becomes 16.
    /// </summary>
    private float Font(float size) => MathF.Round(size * HudScale);
}
