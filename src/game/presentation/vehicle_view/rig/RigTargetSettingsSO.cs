namespace Veldrun.SplineVehicle;

/// <summary>How one rig target is held in one stance: a base offset from rest, and live modifiers on top.</summary>
public sealed record RigTargetSettingsSO
{
    public Vector3 BasePositionOffset { get; init; }

    /// <summary>Euler degrees.</summary>
    public Vector3 BaseRotationOffset { get; init; }

    public IReadOnlyList<RigModifier> Modifiers { get; init; } = [];

    public float BaseOffsetSmoothSpeed { get; init; } = 8f;

    public float ModifierSmoothSpeed { get; init; } = 10f;
}
