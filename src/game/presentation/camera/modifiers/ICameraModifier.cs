namespace Veldrun.SplineVehicle;

/// <summary>Metres of distance, and degrees of field of view and pitch, added to the chase camera's framing.</summary>
public readonly record struct CameraModifierOutput(float DistanceOffset, float FovOffset, float PitchOffset)
{
    /// <summary>An offset of no more than this cannot be seen.</summary>
    public const float Negligible = 0.01f;

    public static CameraModifierOutput Zero => default;

    public bool IsNegligible => MathF.Max(MathF.Abs(DistanceOffset), MathF.Max(MathF.Abs(FovOffset), MathF.Abs(PitchOffset))) <= Negligible;

    public static CameraModifierOutput operator +(CameraModifierOutput a, CameraModifierOutput b) =>
        new(a.DistanceOffset + b.DistanceOffset, a.FovOffset + b.FovOffset, a.PitchOffset + b.PitchOffset);

    public CameraModifierOutput EasedTowards(CameraModifierOutput target, float rate, float dt) => new(
        Smooth.Value(DistanceOffset, target.DistanceOffset, rate, dt),
        Smooth.Value(FovOffset, target.FovOffset, rate, dt),
        Smooth.Value(PitchOffset, target.PitchOffset, rate, dt));
}

/// <summary>What the player's vehicle is doing in this frame, as far as camera modifiers care.</summary>
public readonly record struct CameraModifierContext(float CurrentSpeed, float MaxSpeed, CameraStateType CameraState, bool IsNitroActive)
{
    public float SpeedRatio => MaxSpeed > 0f ? Maths.Clamp01(CurrentSpeed / MaxSpeed) : 0f;
}

/// <summary>Something that widens, pulls back or dips the chase camera on top of its state's framing.</summary>
public interface ICameraModifier
{
    bool IsActive { get; }

    CameraModifierOutput Output { get; }

    void UpdateModifier(CameraModifierContext context, float dt);

    void ResetModifier();
}
