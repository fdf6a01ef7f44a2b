namespace Tricks.TricksSettings;

/// <summary>How the player spins: by dragging all the way round, or with one swipe for each turn.</summary>
public enum TrickModelType
{
    Controlled = 0,
    OneSwipe = 1,
}

/// <summary>The tuning of every trick model, and what tricks and takedowns score. Angles are in degrees.</summary>
public sealed class TricksOneSwipeSettings
{
    public float FullRotationAngle { get; init; } = 360f;

    /// <summary>How quickly the take-off tilt levels out, per second.</summary>
    public float TiltLevelingSpeed { get; init; } = 30f;

    /// <summary>How long one eased full turn takes.</summary>
    public float RotationDurationSeconds { get; init; } = 0.9f;

    /// <summary>Scales the distance from its target at which a fast spin starts to brake.</summary>
    public float DecelerationStartThresholdScale { get; init; } = 1f;

    public float ReturnRotationSpeedDegreesPerSecond { get; init; } = 1080f;

    /// <summary>The raw steering, out of 1, that counts as a swipe.</summary>
    public float SwipeTriggerThreshold { get; init; } = 0.35f;

    public float AutoFullRotationAngle { get; init; } = 360f;

    public float AutoRotationDurationSeconds { get; init; } = 0.9f;

    /// <summary>Degrees per second at full drag.</summary>
    public float ControlledDragYawSensitivity { get; init; } = 330f;

    /// <summary>How fast the spin follows a drag, in degrees per second squared.</summary>
    public float ControlledTouchYawResponse { get; init; } = 2500f;

    /// <summary>How fast the spin runs down with the finger lifted, in degrees per second squared.</summary>
    public float ControlledReleaseYawDamping { get; init; } = 30f;

    /// <summary>How fast a resting finger stops the spin, in degrees per second squared.</summary>
    public float ControlledTouchStopYawDamping { get; init; } = 480f;

    public float ControlledTouchInputDeadZone { get; init; } = 0.01f;

    /// <summary>In degrees per second.</summary>
    public float ControlledTiltLevelingSpeed { get; init; } = 30f;

    public int AdditionalPointsForEachTurnover { get; init; } = 5;

    public float TrickNitroPerSecond { get; init; } = 7f;

    /// <summary>How far from a whole turn a trick may end and still land.</summary>
    public float SuccessfulLandingAngleThreshold { get; init; } = 10f;

    public float TurnoverAngleStep { get; init; } = 360f;

    public float PlayerHitBotPoints { get; init; } = 10f;

    public TrickSetup[] TrickDefinitions { get; init; } = [];

    public TrickModelType TrickModelType { get; init; } = TrickModelType.Controlled;
}
