/*
 * Moves and turns an object for the chase camera to follow, and sets the camera's framing.
 * Settings arrive through ApplySettings, SetImmediate or TransitionTo, which either land at once
 * or start a blend from the active set. After each frame the blend advances first, so that
 * position, rotation and framing all use the same ActiveParams. The heading is eased towards the
 * track ahead, and modifier offsets are added on top without being stored in the smoothed state.
 */
namespace Veldrun.SplineVehicle;

/// <summary>
/// The invisible object that the chase camera follows: it rides on the player's vehicle, turned to where the track goes next.
/// </summary>
public sealed class CameraSplineTarget : Component
{
    /// <summary>
    /// Blends no longer than this land at once, which also keeps AdvanceBlend from dividing by a
    /// duration of zero.
    /// </summary>
    private const float InstantBlendSeconds = 0.001f;
    private const float ShortestForwardSquared = 0.001f;

    private CameraParams _fromParams;
    private CameraParams _toParams;
    private float _transitionDuration;
    private bool _hasReceivedSettings;
    private Quaternion _currentRotation = Quaternion.Identity;
    /// <summary>
    /// The eased and pitch-limited heading, kept between frames. _currentRotation then eases
    /// towards it, so a turn is smoothed twice.
    /// </summary>
    private Vector3 _smoothedForward;
    private float _baseFov;

    /// <summary>A set has come fully into force; never raised in the middle of a blend.</summary>
    public event Action<CameraParams>? OnParamsChanged;

    public VirtualCamera? VirtualCamera { get; set; }

    public CameraStateSettingsSO? DefaultSettings { get; init; }

    public Curve TransitionCurve { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public float DefaultRotationLerpSpeed { get; init; } = 8f;

    public TrackLookAhead LookAhead { get; init; } = new();

    public CameraModifierCompositor? ModifierCompositor { get; init; }

    public SplineVehicleController? Vehicle { get; private set; }

    public CameraParams ActiveParams { get; private set; } = CameraParams.Default;

    /// <summary>The asset behind the active set; none after a blend to a raw one.</summary>
    public CameraStateSettingsSO? CurrentSO { get; private set; }

    public float TransitionProgress { get; private set; } = 1f;

    public bool IsTransitioning => TransitionProgress < 1f;

    public void SetVehicle(SplineVehicleController? vehicle) => Vehicle = vehicle;

    /// <summary>The first set always lands at once.</summary>
    public void ApplySettings(CameraStateSettingsSO? settings, bool instant)
    {
        // Before any set has arrived there is no chosen framing to blend from, only the defaults.
        if (instant || !_hasReceivedSettings)
            SetImmediate(settings);
        else
            TransitionTo(settings);
    }

    public void SetImmediate(CameraStateSettingsSO? settings) => TransitionTo(settings, 0f);

    public void SetImmediate(CameraParams parameters)
    {
        // Leaves CurrentSO alone, because a blend to an asset also ends here and must keep it. A
        // progress of 1 drops any blend still running.
        ActiveParams = parameters;
        TransitionProgress = 1f;
        _hasReceivedSettings = true;
        OnParamsChanged?.Invoke(parameters);
    }

    public void TransitionTo(CameraStateSettingsSO? settings, float? duration = null)
    {
        // Null changes nothing: the active set stays, a running blend goes on, and the next set
        // still counts as the first if none has come.
        if (settings is null)
            return;

        CurrentSO = settings;
        StartBlend(CameraParams.FromSO(settings), duration ?? settings.TransitionDuration);
    }

    public void TransitionTo(CameraParams parameters, float duration)
    {
        CurrentSO = null;
        StartBlend(parameters, duration);
    }

    protected override void OnStart()
    {
        Vehicle ??= Scenes.FindFirst<SplineVehicleController>();
        FindCamera();
        // Comes before StandOn, which places the target by the active offset. Without default
        // settings the set in force stays.
        SetImmediate(DefaultSettings);
        if (Vehicle is null)
            return;

        StandOn(Vehicle);
        if (!Vehicle.HasSpline)
            return;

        // The smoothing starts from here too, or the camera would swing in from the world's forward.
        _smoothedForward = Vehicle.SplineTracker.TangentWorld.Normalized;
        Transform.Rotation = _currentRotation = Quaternion.LookRotation(_smoothedForward);
    }

    protected override void OnAfterFrame(float dt)
    {
        if (Vehicle is not { IsAlive: true, HasSpline: true } || dt <= 0f)
            return;

        // Read once, so the pitch, field of view and distance offsets of a frame belong together.
        var offsets = ModifierCompositor?.CombinedOutput ?? CameraModifierOutput.Zero;
        AdvanceBlend(dt);
        StandOn(Vehicle);
        TurnAlongTrack(Vehicle, dt);
        // The offsets turn about the target's own axes. They stay out of _currentRotation, where
        // they would add up from frame to frame.
        Transform.Rotation = _currentRotation * Quaternion.Euler(ActiveParams.PitchOffset + offsets.PitchOffset, ActiveParams.YawOffset, 0f);
        if (VirtualCamera is not null)
            Frame(VirtualCamera, offsets);
    }

    /// <summary>
    /// Starts from the set as it stands, even halfway through another blend, so a change of target
    /// does not make the framing jump.
    /// </summary>
    private void StartBlend(CameraParams target, float duration)
    {
        if (duration <= InstantBlendSeconds)
        {
            SetImmediate(target);
            return;
        }

        (_fromParams, _toParams, _transitionDuration) = (ActiveParams, target, duration);
        TransitionProgress = 0f;
        _hasReceivedSettings = true;
    }

    private void AdvanceBlend(float dt)
    {
        if (!IsTransitioning)
            return;

        // A frame of 0.02 seconds moves a 0.3 second blend on by about 0.067.
        TransitionProgress += dt / _transitionDuration;
        // The last step goes through SetImmediate, so the blend ends on the exact target whatever
        // the curve returns, and OnParamsChanged is raised once.
        if (IsTransitioning)
            ActiveParams = CameraParams.Lerp(_fromParams, _toParams, TransitionCurve.Evaluate(TransitionProgress));
        else
            SetImmediate(_toParams);
    }

    private void FindCamera()
    {
        VirtualCamera ??= Scenes.FindFirst<VirtualCamera>();
        if (VirtualCamera is null)
        {
            Log.Warning("[CameraSplineTarget] Virtual camera not found. Screen position and camera distance will not be applied.");
            return;
        }

        if (VirtualCamera.Composer is null)
            Log.Warning("[CameraSplineTarget] The camera has no rotation composer. Screen position will not be applied.");
        if (VirtualCamera.Body is null)
            Log.Warning("[CameraSplineTarget] The camera follows nothing. Camera distance will not be applied.");

        // Kept as the fixed base for the field of view offset; adding to the camera's current
        // value would pile the offsets up.
        _baseFov = VirtualCamera.FieldOfView;
    }

    private void StandOn(SplineVehicleController vehicle) =>
        Transform.Position = vehicle.Transform.Position + vehicle.Transform.Rotation * ActiveParams.PositionOffset;

    private void TurnAlongTrack(SplineVehicleController vehicle, float dt)
    {
        var active = ActiveParams;
        // With the default set, a speed of 30 looks 8 + 30 × 0.2 = 14 metres ahead. From 60
        // upwards the limit of 20 holds.
        var reach = MathF.Min(active.LookAheadDistance + vehicle.CurrentSpeed * active.SpeedLookAheadMultiplier, active.MaxLookAhead);
        var ahead = LookAhead.Direction(vehicle.SplineTracker, reach);
        var ease = Smooth.Factor(active.RotationLerpSpeed > 0f ? active.RotationLerpSpeed : DefaultRotationLerpSpeed, dt);

        var forward = Vector3.LerpUnclamped(_smoothedForward.Normalized, ahead.Normalized, ease).Normalized;
        // Nearly opposite directions can cancel out in the blend, and LookRotation needs a real
        // direction, so the present forward stands in.
        if (forward.LengthSquared() < ShortestForwardSquared)
            forward = Transform.Forward;

        // The limited heading is what gets stored, so the next frame eases from what was used and
        // no hidden steepness builds up.
        _smoothedForward = TrackLookAhead.ClampUpwardPitch(forward, active.MaxUpwardPitch, Transform.Forward);
        // Normalized on each frame so that rounding does not build up in a rotation that is fed
        // back into itself.
        _currentRotation = Quaternion.Normalize(Quaternion.Slerp(_currentRotation, Quaternion.LookRotation(_smoothedForward), ease));
    }

    private void Frame(VirtualCamera camera, CameraModifierOutput offsets)
    {
        camera.Composer?.ScreenPosition = new Vector2(ActiveParams.ScreenX, ActiveParams.ScreenY);
        camera.FieldOfView = _baseFov + offsets.FovOffset;

        var distance = ActiveParams.CameraDistance + offsets.DistanceOffset;
        // The same distance is a positive length for one body and a negative Z, behind the target,
        // for the other, whose X and Y are kept: 10 becomes a Z of -10. Another kind of body keeps
        // its own distance.
        if (camera.Body is ThirdPersonFollow boom)
            boom.CameraDistance = distance;
        else if (camera.Body is OffsetFollow plain)
            plain.FollowOffset = plain.FollowOffset.WithZ(-distance);
    }
}
