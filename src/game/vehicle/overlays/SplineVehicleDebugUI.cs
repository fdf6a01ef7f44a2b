/*
 * Prints a racer's speed, target speed, progress and lateral offset in a fixed box at the top
 * left. DrawOverlay reads the vehicle afresh on each call, and draws nothing while hidden or
 * without a living vehicle.
 */
using static Veldrun.SplineVehicle.OverlayLayout;

namespace Veldrun.SplineVehicle;

/// <summary>A developer's compact readout of one racer, toggled with F1.</summary>
public sealed class SplineVehicleDebugUI : Component, IOverlay
{
    private const float RowHeight = 20f;

    private static readonly Rect Box = new(10f, 10f, 240f, 140f);
    private static readonly OverlayText Look = new(13f, Color.White);

    public SplineVehicleController? Vehicle { get; init; }

    public bool Show { get; set; } = true;

    public void DrawOverlay(OverlayGui gui)
    {
        if (!Show || Vehicle is not { IsAlive: true } vehicle)
            return;

        // Six rows of 20 and a gap of 5 take 125 of the 128 pixels inside the box, so another row
        // needs a taller Box.
        var column = new OverlayColumn(Inset(Box, 8f, 6f));
        void Line(string text) => gui.Text(column.Row(RowHeight), text, Look);

        gui.Fill(Box, Grey(0f, 0.6f));
        Line("Spline Vehicle (Kinematic)");
        Line($"Speed: {vehicle.CurrentSpeed:F1} m/s");
        Line($"Target: {vehicle.TargetSpeed:F1} m/s");
        Line($"Progress: {vehicle.SplineProgress * 100f:F1}%");
        Line($"Lateral: {vehicle.LateralOffset:F2}m");
        column.Space(5f);
        Line("F1 - toggle UI");
    }

    protected override void OnCreate() => this.OnKeyDown(Key.F1, () => Show = !Show);
}
