namespace Veldrun.SplineVehicle;

/// <summary>
/// The player's steering. It goes by how fast a held pointer moves sideways, in millimetres per second of real screen,
/// and not by how far it has moved. All its times are those of the input events, so the frame rate plays no part.
/// </summary>
public sealed class VehicleInput : Component, IVehicleInput, IVehicleActions
{
    private const float MmPerInch = 25.4f;
    private const float DefaultDpi = 160f;
    private const float MinMotionPixels = 0.01f;
    private const float MinMotionSeconds = 0.0001f;
    private const float NegligibleSteer = 0.001f;

    private readonly SplineVehicleInputActions _actions = new();
    private readonly ReactiveProperty<bool> _hasTouch = new();
    private float _dpi = DefaultDpi;
    private float _lastPointerX;
    private double _lastEventTime;
    private double _lastSmoothingTime;
    private double _lastMotionTime;
    private double _lastTapTime = double.NegativeInfinity;

    public event Action? OnTap;

    public event Action? OnDoubleTap;

    public float DoubleTapWindow { get; init; } = 0.3f;

    /// <summary>Half of this, in millimetres per second, is full steer.</summary>
    public float SwipeTunnelWidthMm { get; init; } = 40f;
    public float SwipeSpeedScale { get; init; } = 1f;
    public float SwipeDeadZoneMm { get; init; } = 2f;
    public float InputSmoothness { get; init; } = 10f;

    /// <summary>The density to assume when the screen reports none.</summary>
    public float FallbackDpi { get; init; }

    /// <summary>How long the pointer must rest before the steering starts to centre.</summary>
    public float NoMotionResetSeconds { get; init; } = 0.05f;

    /// <summary>The steer value of the latest event. The A and D keys reach only this, and so do not steer.</summary>
    public float RawInput { get; private set; }
    public float SmoothInput { get; private set; }
    public bool IsTouching => _hasTouch.Value;
    public ReadOnlyReactiveProperty<bool> HasTouch => _hasTouch;

    private static bool IsSuppressed => FirstRaceTutorialInputSuppression.IsActive;

    public float GetScreenDpi() => Screen.Dpi > 0f ? Screen.Dpi : FallbackDpi > 0f ? FallbackDpi : DefaultDpi;

    public float PixelsToMm(float pixels) => pixels / _dpi * MmPerInch;

    void IVehicleActions.OnTouchPress(InputContext context)
    {
        if (context.Phase == InputPhase.Started && !IsSuppressed)
            Press(context.Time);
        else if (context.Phase == InputPhase.Canceled)
            Release();
    }

    void IVehicleActions.OnTouchPosition(InputContext context)
    {
        if (IsSuppressed || !IsTouching)
            return;

        var pixels = context.Vector.X - _lastPointerX;
        var seconds = (float)(context.Time - _lastEventTime);
        var moved = MathF.Abs(pixels) > MinMotionPixels && seconds > MinMotionSeconds;
        if (moved)
            _lastMotionTime = context.Time;

        SteerTowards(moved ? CalculateSwipeInput(pixels, seconds) : 0f, seconds);
        _lastPointerX = context.Vector.X;
        _lastEventTime = _lastSmoothingTime = context.Time;
    }

    void IVehicleActions.OnKeyboardSteer(InputContext context)
    {
        if (IsSuppressed)
            Centre();
        else if (!IsTouching)
            RawInput = context.Value;
    }

    protected override void OnCreate()
    {
        _actions.AddCallbacks(this);
        _dpi = GetScreenDpi();
    }

    protected override void OnEnable()
    {
        _actions.Vehicle.Enable();
        Input.AfterUpdate += DecayAtRest;
    }

    protected override void OnDisable()
    {
        _actions.Vehicle.Disable();
        Input.AfterUpdate -= DecayAtRest;
    }

    protected override void OnDestroy() => _actions.Dispose();

    private void Press(double time)
    {
        _hasTouch.Value = true;
        _lastPointerX = _actions.TouchPosition.Vector.X;
        _lastEventTime = _lastSmoothingTime = _lastMotionTime = time;
        Centre();
        OnTap?.Invoke();

        // A double tap uses both presses up, so that a third begins a new pair.
        var isDoubleTap = time - _lastTapTime < DoubleTapWindow;
        _lastTapTime = isDoubleTap ? double.NegativeInfinity : time;
        if (isDoubleTap)
            OnDoubleTap?.Invoke();
    }

    private void Release()
    {
        _hasTouch.Value = false;
        Centre();
    }

    /// <summary>A resting pointer sends no events, so the steering has to be brought back from here.</summary>
    private void DecayAtRest()
    {
        if (!IsTouching)
            return;

        if (IsSuppressed)
        {
            Centre();
        }
        else if (Input.Now - _lastMotionTime >= NoMotionResetSeconds && Input.Now > _lastSmoothingTime)
        {
            SteerTowards(0f, (float)(Input.Now - _lastSmoothingTime));
            _lastSmoothingTime = Input.Now;
        }
    }

    private float CalculateSwipeInput(float pixels, float seconds)
    {
        var mmPerSecond = Maths.MoveTowards(PixelsToMm(pixels) / seconds, 0f, SwipeDeadZoneMm);
        var fullSteerMmPerSecond = SwipeTunnelWidthMm * 0.5f / SwipeSpeedScale;
        return Maths.Clamp(mmPerSecond / fullSteerMmPerSecond, -1f, 1f);
    }

    private void SteerTowards(float steer, float seconds)
    {
        var smoothed = Smooth.Value(SmoothInput, steer, InputSmoothness, MathF.Max(seconds, 0f));
        RawInput = steer;
        SmoothInput = MathF.Abs(smoothed) < NegligibleSteer ? 0f : smoothed;
    }

    private void Centre() => (RawInput, SmoothInput) = (0f, 0f);
}
