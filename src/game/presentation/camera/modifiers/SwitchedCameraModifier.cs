/*
 * Eases between no offset and one fixed set of offsets, depending on a condition that subclasses
 * supply through Holds. UpdateModifier picks the target and the rate anew each time, so a
 * condition that flips halfway turns the motion round from where it stands. The settings record
 * holds the offsets, both rates and the camera states in which the modifier is kept off.
 */
namespace Veldrun.SplineVehicle;

/// <summary>The offsets that a <see cref="SwitchedCameraModifier{T}"/> eases to, and its rates per second.</summary>
public abstract record SwitchedCameraModifierSO
{
    public float FovOffset { get; init; }

    public float DistanceOffset { get; init; }

    public float PitchOffset { get; init; }

    public float ActivationSpeed { get; init; }

    public float DeactivationSpeed { get; init; } = 3f;

    public CameraStateType[] ExcludedStates { get; init; } = [];

    public bool IsAllowedInState(CameraStateType state) => !ExcludedStates.Contains(state);
}

/// <summary>A camera modifier that eases to fixed offsets while a condition holds, and back to none when it ends.</summary>
public abstract class SwitchedCameraModifier<T>(string conditionName) : Component, ICameraModifier
    where T : SwitchedCameraModifierSO
{
    private const float DecayWithoutSettings = 3f;

    public T? Settings { get; set; }

    public bool DebugLog { get; init; }

    public bool IsActive { get; private set; }

    public CameraModifierOutput Output { get; private set; }

    public void UpdateModifier(CameraModifierContext context, float dt)
    {
        // Settings are tested first, so the later uses under engaged can rely on them.
        var engaged = Settings is not null && Holds(context) && Settings.IsAllowedInState(context.CameraState);
        Output = engaged
            ? Output.EasedTowards(new(Settings!.DistanceOffset, Settings.FovOffset, Settings.PitchOffset), Settings.ActivationSpeed, dt)
            : Output.EasedTowards(CameraModifierOutput.Zero, Settings?.DeactivationSpeed ?? DecayWithoutSettings, dt);

        // An engaged modifier counts as active even before its offsets have grown. A released one
        // ends when all three offsets are within 0.01, and the reset then drops the remainder.
        IsActive = engaged || !Output.IsNegligible;
        if (!IsActive)
            ResetModifier();
        else if (DebugLog)
            Log.Info($"[{GetType().Name}] {conditionName}={Holds(context)}, state={context.CameraState}, {Describe(Output)}");
    }

    public void ResetModifier() => (Output, IsActive) = (CameraModifierOutput.Zero, false);

    /// <summary>
    /// Must have no side effects, as debug logging asks a second time in the same update.
    /// </summary>
    protected abstract bool Holds(CameraModifierContext context);

    private static string Describe(CameraModifierOutput output) =>
        $"fov={output.FovOffset:F2}, dist={output.DistanceOffset:F2}, pitch={output.PitchOffset:F2}";
}
