/*
 * Draws titled sections of label and value down the right side of the window, mixing tuning with
 * the speed model's live modifiers. OnFrame searches for a racer only while there is no living
 * target, and takes its nitro controller along with it. DrawOverlay has Sections format the rows
 * anew on each call, so the table stays current, and draws nothing for a racer without runtime
 * params.
 */
using static Veldrun.SplineVehicle.OverlayLayout;

namespace Veldrun.SplineVehicle.DebugGUI;

/// <summary>A developer's table of a racer's upgraded tuning, and of what is modifying its speed right now.</summary>
public sealed class VehicleUpgradeDebugGUI : Component, IOverlay
{
    private const float Width = 320f;
    private const float LabelWidth = 170f;
    private const float RowHeight = 19f;

    private static readonly OverlayText Header = new(13f, new Color(1f, 0.92156863f, 0.015686275f, 1f), Bold: true);
    private static readonly OverlayText Label = new(11f, Grey(0.85f));
    private static readonly OverlayText Value = new(11f, Color.White, Bold: true, TextAlign.Right);

    /// <summary>The first tuned racer in the loaded scenes, unless one is given.</summary>
    public SplineVehicleSpeedController? TargetSpeedController { get; set; }
    public NitroController? TargetNitroController { get; set; }
    /// <summary>
    /// Tested on every draw, not just at the start; being init-only, it cannot be toggled later.
    /// </summary>
    public bool ShowOnStart { get; init; } = true;

    public void DrawOverlay(OverlayGui gui)
    {
        if (!ShowOnStart || TargetSpeedController is not { IsAlive: true, RuntimeParams: { } tuning } model)
            return;

        // Keeps 12 pixels from the right edge and 10 from top and bottom: in a window 1920 wide it
        // starts at x 1588.
        var panel = new Rect(gui.Width - Width - 12f, 10f, Width, gui.Height - 20f);
        var column = new OverlayColumn(Inset(panel, 8f, 6f));
        gui.Fill(panel, Grey(0f, 0.75f));
        gui.Text(column.Row(RowHeight), "VEHICLE RUNTIME PARAMS", Header);

        // With a nitro controller the headings, gaps and 22 rows add up to 587 pixels, so the
        // table needs a window at least 619 high.
        foreach (var (title, rows) in Sections(model, tuning))
        {
            column.Space(6f);
            gui.Text(column.Row(RowHeight), $"── {title} ──", Header);
            foreach (var (label, value) in rows)
            {
                var row = column.Row(RowHeight);
                gui.Text(row with { Width = LabelWidth }, label, Label);
                // Takes the whole row, so the value aligns with the panel's right side, past the
                // 170 pixels kept for the label.
                gui.Text(row, value, Value);
            }
        }
    }

    protected override void OnFrame(float dt)
    {
        if (TargetSpeedController is { IsAlive: true })
            return;

        // Passes over models whose params are still null. If none qualifies the target becomes
        // null and the search repeats next frame.
        TargetSpeedController = Scenes.FindAll<SplineVehicleSpeedController>().Find(model => model.RuntimeParams is not null);
        // Replaced together with the target, even if one was given, so that both belong to the
        // same racer.
        TargetNitroController = TargetSpeedController?.Get<NitroController>();
    }

    /// <summary>
    /// Display speeds are the internal ones times the multiplier: 20 at 2.2 shows as 44.0.
    /// </summary>
    private (string Title, (string Label, string Value)[] Rows)[] Sections(
        SplineVehicleSpeedController model, IVehicleRuntimeParams tuning) =>
    [
        ("Speed",
        [
            ("MaxSpeed (internal)", $"{tuning.MaxSpeed:F2}"),
            ("MaxSpeed (display)", $"{tuning.MaxSpeed * tuning.SpeedDisplayMultiplier:F1}"),
            ("TargetSpeed", $"{model.TargetSpeed:F2}"),
            ("TargetSpeed (display)", $"{model.TargetSpeed * tuning.SpeedDisplayMultiplier:F1}"),
            ("DisplayMultiplier", $"{tuning.SpeedDisplayMultiplier:F2}"),
        ]),
        ("Acceleration",
        [
            ("Acceleration", $"{tuning.Acceleration:F2}"),
            ("Deceleration", $"{tuning.Deceleration:F2}"),
            ("AccelModifier", $"{model.AccelModifier:F2}"),
            ("DecelModifier", $"{model.DecelModifier:F2}"),
        ]),
        ("Drift",
        [
            ("DriftSpeedMul (SO)", $"{tuning.DriftSpeedMultiplier:F3}"),
            ("DriftModifier", $"{model.DriftModifier:F3}"),
        ]),
        ("Nitro",
        [
            ("NitroSpeedMul", $"{tuning.NitroSpeedMultiplier:F3}"),
            ("NitroAccelMul", $"{tuning.NitroAccelerationMul:F2}"),
            ("NitroModifier", $"{model.NitroModifier:F3}"),
            .. TankRows(),
        ]),
        ("Modifiers (live)",
        [
            ("Slope", $"{model.SlopeModifier:F3}"),
            ("LateralClamp", $"{model.LateralClampModifier:F3}"),
            ("Collision", $"{model.CollisionModifier:F3}"),
            ("ObstacleZone", $"{model.ObstacleZoneModifier:F3}"),
        ]),
        ("Upgrade Status",
        [
            ("Source", "StatDerivedVehicleParams"),
            ("Tuning SO", model.SpeedSettings is null ? "MISSING" : "Assigned"),
        ]),
    ];

    /// <summary>
    /// Without a controller the empty array spreads into no rows, and the Nitro section keeps just
    /// its tuning and modifier.
    /// </summary>
    private (string Label, string Value)[] TankRows() => TargetNitroController is { } nitro
        ? [("Fuel", $"{nitro.CurrentFuel:F1} ({nitro.FuelNormalized:P0})"), ("Active", nitro.IsActive ? "YES" : "no")]
        : [];
}
