/*
 * Draws an upright fuel gauge with a status mark on it, a title above and a percentage below.
 * OnFrame eases the drawn level towards the tank's and runs the flash timer down, while
 * DrawOverlay only reads that state. The controller's two events restart the timer. They are
 * hooked up in OnEnable, so the controller must be known by then, either given or found in
 * OnCreate.
 */
using static Veldrun.SplineVehicle.OverlayLayout;

namespace Veldrun.SplineVehicle;

/// <summary>A developer's gauge of a nitro tank, which flashes as a burst starts and ends.</summary>
public sealed class NitroProgressBar : Component, IOverlay
{
    private const float FuelResponse = 12f;
    private const float ActivatedFlashSeconds = 0.3f;
    private const float DeactivatedFlashSeconds = 0.2f;
    private const float Padding = 10f;
    private const float CaptionHeight = 22f;
    private const float CaptionGap = 4f;
    /// <summary>
    /// Added to the bar's height: a gap of 4, the title's 22 and the percentage's 22 take 48 and
    /// leave 6 at the bottom.
    /// </summary>
    private const float RoomForCaptions = 54f;

    private float _displayFuel;
    private float _flashTimer;

    /// <summary>The first in the loaded scenes, unless one is given.</summary>
    public NitroController? NitroController { get; set; }

    public float BarWidth { get; init; } = 28f;
    public float BarHeight { get; init; } = 150f;
    public float HorizontalAnchor { get; init; } = 0.95f;
    public float VerticalAnchor { get; init; } = 0.5f;
    public Color BackgroundColor { get; init; } = Grey(0.1f, 0.85f);
    public Color FuelColor { get; init; } = new(0f, 0.75f, 1f, 1f);
    public Color ActiveColor { get; init; } = new(1f, 0.55f, 0f, 1f);
    public Color CooldownColor { get; init; } = Grey(0.4f);
    public Color TextColor { get; init; } = Color.White;

    public void DrawOverlay(OverlayGui gui)
    {
        if (NitroController is not { IsAlive: true } nitro)
            return;

        var panel = gui.Anchored(BarWidth + 2f * Padding, BarHeight + RoomForCaptions, Padding, HorizontalAnchor, VerticalAnchor);
        var title = panel with { Y = panel.Y + CaptionGap, Height = CaptionHeight };
        var bar = new Rect(panel.X + Padding, title.Y + CaptionHeight, BarWidth, BarHeight);
        var (mark, markColor) = Status(nitro);

        gui.Fill(panel, BackgroundColor);
        gui.Fill(bar, BackgroundColor);
        gui.FillFromBottom(Inset(bar, 1f, 1f), _displayFuel, FillColor(nitro));
        gui.Text(title, "N", Look(12f, TextColor));
        // This number comes straight from the tank, so after a sudden change it runs ahead of the
        // eased bar.
        gui.Text(title with { Y = bar.Y + BarHeight }, $"{Maths.RoundToInt(nitro.FuelNormalized * 100f)}%", Look(11f, TextColor));
        gui.Text(bar, mark, Look(11f, markColor));
    }

    protected override void OnCreate() => NitroController ??= Scenes.FindFirst<NitroController>();

    /// <summary>
    /// Starts at the tank's own level, so a full bar doesn't climb from empty at first.
    /// </summary>
    protected override void OnStart() => _displayFuel = NitroController?.FuelNormalized ?? 0f;

    protected override void OnEnable()
    {
        NitroController?.OnNitroActivated += FlashActivated;
        NitroController?.OnNitroDeactivated += FlashDeactivated;
    }

    protected override void OnDisable()
    {
        // Takes off just what OnEnable put on, or each new enabling would stack another handler.
        NitroController?.OnNitroActivated -= FlashActivated;
        NitroController?.OnNitroDeactivated -= FlashDeactivated;
    }

    protected override void OnFrame(float dt)
    {
        // Without a controller the level glides down to empty.
        _displayFuel = Smooth.Value(_displayFuel, NitroController?.FuelNormalized ?? 0f, FuelResponse, dt);
        _flashTimer = MathF.Max(_flashTimer - dt, 0f);
    }

    private void FlashActivated() => _flashTimer = ActivatedFlashSeconds;

    private void FlashDeactivated() => _flashTimer = DeactivatedFlashSeconds;

    /// <summary>
    /// Burning outranks cooldown. During a flash the colour moves halfway to white, so the default
    /// orange (1, 0.55, 0) becomes (1, 0.775, 0.5).
    /// </summary>
    private Color FillColor(NitroController nitro)
    {
        var color = nitro.IsActive ? ActiveColor : nitro.IsOnCooldown ? CooldownColor : FuelColor;
        return _flashTimer > 0f ? Color.Lerp(color, Color.White, 0.5f) : color;
    }

    /// <summary>
    /// The first match wins, so a burning tank reads "!" whatever its other flags say, and "+" is
    /// left for one that is neither burning, cooling down nor ready.
    /// </summary>
    private (string Mark, Color Color) Status(NitroController nitro) => nitro switch
    {
        { IsActive: true } => ("!", ActiveColor),
        { IsOnCooldown: true } => ("...", CooldownColor),
        { CanActivate: true } => ("OK", FuelColor),
        _ => ("+", FuelColor.WithAlpha(0.6f)),
    };

    private static OverlayText Look(float size, Color color) => new(size, color, Bold: true, TextAlign.Center);
}
