namespace Veldrun.Content.Cameras;

/// <summary>How the chase camera frames and shakes. Framed for a portrait window: the racer fills the lower middle.</summary>
public static class CameraTuning
{
    public const float FieldOfView = 62f;

    private static readonly CameraParams Riding = new()
    {
        // Most of the camera's height comes from its boom, which does not swing about as the bike leans or tumbles.
        PositionOffset = new Vector3(0f, 0.4f, 0f),
        ScreenY = 0.41f,
        CameraDistance = 5.5f,
        PitchOffset = 20f,
        LookAheadDistance = 5f,
        SpeedLookAheadMultiplier = 0.25f,
        MaxLookAhead = 16f,
        MaxUpwardPitch = 8f,
        RotationLerpSpeed = 11f,
    };

    public static CameraStateSettingsSO Normal { get; } = new(nameof(Normal), Riding, TransitionDuration: 0.7f);

    /// <summary>Further back and looking down, so that both the trick and the landing are in view.</summary>
    public static CameraStateSettingsSO Airborne { get; } =
        new(nameof(Airborne), Riding with { CameraDistance = 6.1f, ScreenY = 0.4f, PitchOffset = 21f, MaxUpwardPitch = 0f }, 0.7f);

    /// <summary>Looking well into the bend, which shows the bike side on.</summary>
    public static CameraStateSettingsSO Drift { get; } =
        new(nameof(Drift), Riding with { LookAheadDistance = 7f, MaxLookAhead = 19f, PitchOffset = 19f }, 0.5f);

    public static CameraStateSettingsSO Land { get; } =
        new(nameof(Land), Riding with { CameraDistance = 5.3f, ScreenY = 0.41f, PitchOffset = 19f }, 0.25f);

    public static CameraStateSettingsSO Spin { get; } =
        new(nameof(Spin), Riding with { CameraDistance = 6.6f, ScreenY = 0.43f, PitchOffset = 24f }, 0.4f);

    public static CameraStateSettingsSO Fall { get; } =
        new(nameof(Fall), Riding with { CameraDistance = 11f, ScreenY = 0.5f, PitchOffset = 52f }, 0.7f);

    /// <summary>Low and close for the wheelie off the line.</summary>
    public static CameraStateSettingsSO Burnout { get; } =
        new(nameof(Burnout), Riding with { CameraDistance = 5.4f, ScreenY = 0.41f, PitchOffset = 16f }, 0.45f);

    /// <summary>Speed comes from the wider lens; the camera closes in a little, so that the racer stays large.</summary>
    public static SpeedCameraModifierSO Speed { get; } = new()
    {
        MaxFovOffset = 11f,
        MaxDistanceOffset = -0.35f,
        MinSpeedRatioThreshold = 0.2f,
        SpeedRatioSmoothSpeed = 2.5f,
    };

    public static DriftCameraModifierSO Drifting { get; } = new() { DistanceOffset = 0.35f };

    public static NitroCameraModifierSO Nitro { get; } = new() { FovOffset = -4f, DistanceOffset = 1.2f, PitchOffset = -4f };

    public static CameraShakeProfileSO Shake { get; } = new()
    {
        ImpulseEntries =
        [
            Jolt(ShakeImpulseTrigger.LandEnter, new Vector3(0.04f, -0.32f, 0f), seconds: 0.45f, swings: 1.5f),
            Jolt(ShakeImpulseTrigger.DriftEnter, new Vector3(0.1f, -0.05f, 0f), seconds: 0.3f, swings: 1.5f),
            Jolt(ShakeImpulseTrigger.DriftPrepareEnter, new Vector3(0f, -0.04f, 0f), seconds: 0.2f, swings: 1f),
            Jolt(ShakeImpulseTrigger.JumpBoostedEnter, new Vector3(0f, 0.06f, -0.9f), seconds: 0.7f, swings: 0.5f),
            Jolt(ShakeImpulseTrigger.CrashBotEnter, new Vector3(0.24f, 0.08f, 0.1f), seconds: 0.35f, swings: 2.5f),
        ],
        ContinuousEntries =
        [
            Rumble(ShakeContinuousCondition.DriftPrepareState, priority: 0, metres: 0.01f, degrees: 0.12f, frequency: 9f),
            Rumble(ShakeContinuousCondition.DriftState, priority: 1, metres: 0.025f, degrees: 0.28f, frequency: 11f),
            Rumble(ShakeContinuousCondition.Nitro, priority: 2, metres: 0.03f, degrees: 0.35f, frequency: 17f),
            Rumble(ShakeContinuousCondition.LateralClamp, priority: 3, metres: 0.06f, degrees: 0.7f, frequency: 20f) with
            {
                // Scraping the edge takes only a little speed, but should be felt at once.
                AmplitudeCurve = Curve.Through((0f, 0f), (0.1f, 0.7f), (1f, 1f)),
            },
        ],
    };

    public static IReadOnlyList<CameraSettingsEntry> States { get; } =
    [
        new(CameraStateType.Normal, Normal),
        new(CameraStateType.Airborne, Airborne),
        new(CameraStateType.Drift, Drift),
        new(CameraStateType.Land, Land),
        new(CameraStateType.Spin, Spin),
        new(CameraStateType.Fall, Fall),
        new(CameraStateType.Burnout, Burnout),
    ];

    private static ShakeImpulseEntry Jolt(ShakeImpulseTrigger trigger, Vector3 metres, float seconds, float swings) =>
        new(trigger, new CameraImpulse { Duration = seconds, Swings = swings }) { DefaultVelocity = metres };

    private static ShakeContinuousEntry Rumble(ShakeContinuousCondition condition, int priority, float metres, float degrees, float frequency) =>
        new(condition, new NoiseProfile(new Vector3(metres, metres, 0f), new Vector3(1f, 0.6f, 1.4f) * degrees, frequency)) { Priority = priority };
}
