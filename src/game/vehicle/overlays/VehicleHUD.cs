/*
 * Turns a racer's state into four eased readings: speed, revs, load and nitro. OnFrame updates
 * them and DrawOverlay paints them. The revs come from no engine: ShareOf and RpmAt derive them
 * from speed. OnCreate looks for whichever controller was not given and hooks up the key that
 * shows and hides the dashboard.
 */
using static Veldrun.SplineVehicle.OverlayLayout;

namespace Veldrun.SplineVehicle;

/// <summary>A developer's dashboard for one racer: speed, make-believe revs, load, progress and nitro.</summary>
public sealed partial class VehicleHUD : Component, IOverlay
{
    private const float StandstillSpeed = 0.1f;
    private const float FlutterRpm = 50f;
    private const float FlutterRate = 15f;

    private float _speed;
    private float _rpm;
    private float _throttle;
    private float _nitro;

    public SplineVehicleController? Vehicle { get; set; }
    public NitroController? NitroController { get; set; }

    public bool ShowHUD { get; set; } = true;
    public Key ToggleKey { get; init; } = Key.F2;
    public float HudScale { get; init; } = 1f;
    public float HorizontalPosition { get; init; }
    public float VerticalPosition { get; init; }
    public bool ShowKmPerHour { get; init; } = true;
    public float MaxSpeedDisplay { get; init; } = 120f;

    public float IdleRPM { get; init; } = 1200f;
    public float MaxSpeedRPM { get; init; } = 7500f;
    public float MaxRPM { get; init; } = 8000f;
    public float RedlineRPM { get; init; } = 7000f;

    public bool ShowNitroBar { get; init; } = true;
    public float NitroBarWidth { get; init; } = 30f;
    public float NitroBarHeightPercent { get; init; } = 0.5f;
    public float NitroBarPadding { get; init; } = 20f;

    public Color NitroBarColor { get; init; } = new(0f, 0.8f, 1f, 1f);
    public Color NitroActiveColor { get; init; } = new(1f, 0.5f, 0f, 1f);
    public Color NitroBarBackgroundColor { get; init; } = Grey(0.1f, 0.8f);
    public Color BackgroundColor { get; init; } = Grey(0f, 0.7f);
    public Color TextColor { get; init; } = Color.White;
    public Color AccentColor { get; init; } = new(0.3f, 0.8f, 1f, 1f);
    public Color WarningColor { get; init; } = new(1f, 0.8f, 0.2f, 1f);
    public Color DangerColor { get; init; } = new(1f, 0.3f, 0.2f, 1f);
    public Color GreenColor { get; init; } = new(0.3f, 1f, 0.4f, 1f);

    protected override void OnCreate()
    {
        Vehicle ??= Get<SplineVehicleController>();
        NitroController ??= Get<NitroController>();
        this.OnKeyDown(ToggleKey, () => ShowHUD = !ShowHUD);
    }

    protected override void OnFrame(float dt)
    {
        // ShowHUD is not tested here, so the readings keep up while hidden. Without a living
        // vehicle they hold their last values.
        if (Vehicle is not { IsAlive: true } vehicle)
            return;

        var speed = MathF.Abs(vehicle.CurrentSpeed);
        // With a multiplier of 2.2 the display limit of 120 is 54.5 here, so a racer holding a
        // target of 40 is at 0.73 of the range, about 5820 rpm, while its load below reads full.
        var topSpeed = MathF.Max(vehicle.TargetSpeed, MaxSpeedDisplay / vehicle.SpeedDisplayMultiplier);
        _speed = Smooth.Value(_speed, speed, rate: 10f, dt);
        _rpm = Smooth.Value(_rpm, RpmAt(ShareOf(speed, topSpeed)), rate: 15f, dt);
        _throttle = Smooth.Value(_throttle, ShareOf(speed, vehicle.TargetSpeed), rate: 8f, dt);
        _nitro = Smooth.Value(_nitro, NitroController?.FuelNormalized ?? 0f, rate: 12f, dt);
    }

    /// <summary>
    /// The flutter grows with speed: none at rest and 50 rpm either way at full share, so 7450 to
    /// 7550 by default. The floor holds the result at idle or above.
    /// </summary>
    private float RpmAt(float speedShare)
    {
        var flutter = speedShare * FlutterRpm * MathF.Sin(FlutterRate * Time.Now);
        return MathF.Max(IdleRPM, Maths.Lerp(IdleRPM, MaxSpeedRPM, speedShare) + flutter);
    }

    /// <summary>
    /// A reference of 0.1 or less gives 0, which avoids dividing by zero; a speed above the
    /// reference counts as 1.
    /// </summary>
    private static float ShareOf(float speed, float reference) => reference > StandstillSpeed ? Maths.Clamp01(speed / reference) : 0f;
}
