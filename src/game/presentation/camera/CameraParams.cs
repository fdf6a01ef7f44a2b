namespace Veldrun.SplineVehicle;

/// <summary>One framing of the chase camera. Lengths are in metres, angles in degrees, and rates per second.</summary>
public readonly record struct CameraParams()
{
    public static CameraParams Default => new();

    /// <summary>From the vehicle to the target, in the vehicle's axes.</summary>
    public Vector3 PositionOffset { get; init; }

    /// <summary>Where the target appears, 0..1 from the left.</summary>
    public float ScreenX { get; init; } = 0.5f;

    /// <summary>Where the target appears, 0..1 from the bottom.</summary>
    public float ScreenY { get; init; } = 0.5f;

    public float LookAheadDistance { get; init; } = 8f;

    /// <summary>Further look-ahead for each metre a second of speed.</summary>
    public float SpeedLookAheadMultiplier { get; init; } = 0.2f;

    public float MaxLookAhead { get; init; } = 20f;

    public float MaxUpwardPitch { get; init; } = 20f;

    public float CameraDistance { get; init; } = 10f;

    /// <summary>Carried with the set only: the target's position is never smoothed.</summary>
    public float PositionLerpSpeed { get; init; } = 15f;

    /// <summary>0 or less leaves the rate to the target.</summary>
    public float RotationLerpSpeed { get; init; } = 8f;

    public float PitchOffset { get; init; }

    public float YawOffset { get; init; }

    public static CameraParams FromSO(CameraStateSettingsSO? settings) => settings?.Params ?? Default;

    public static CameraParams Lerp(in CameraParams a, in CameraParams b, float t) => new()
    {
        PositionOffset = Vector3.LerpUnclamped(a.PositionOffset, b.PositionOffset, Maths.Clamp01(t)),
        ScreenX = Maths.Lerp(a.ScreenX, b.ScreenX, t),
        ScreenY = Maths.Lerp(a.ScreenY, b.ScreenY, t),
        LookAheadDistance = Maths.Lerp(a.LookAheadDistance, b.LookAheadDistance, t),
        SpeedLookAheadMultiplier = Maths.Lerp(a.SpeedLookAheadMultiplier, b.SpeedLookAheadMultiplier, t),
        MaxLookAhead = Maths.Lerp(a.MaxLookAhead, b.MaxLookAhead, t),
        MaxUpwardPitch = Maths.Lerp(a.MaxUpwardPitch, b.MaxUpwardPitch, t),
        CameraDistance = Maths.Lerp(a.CameraDistance, b.CameraDistance, t),
        PositionLerpSpeed = Maths.Lerp(a.PositionLerpSpeed, b.PositionLerpSpeed, t),
        RotationLerpSpeed = Maths.Lerp(a.RotationLerpSpeed, b.RotationLerpSpeed, t),
        PitchOffset = Maths.Lerp(a.PitchOffset, b.PitchOffset, t),
        YawOffset = Maths.Lerp(a.YawOffset, b.YawOffset, t),
    };
}

/// <summary>The framing of one camera state, and the seconds that blending to it takes.</summary>
public sealed record CameraStateSettingsSO(string Name, CameraParams Params, float TransitionDuration = 0.3f);
