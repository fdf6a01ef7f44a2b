namespace Veldrun.SplineVehicle;

/// <summary>A rig target's rest pose, and how far it has been eased away from it.</summary>
internal sealed class RigTargetRuntimeState(Transform target)
{
    private readonly Vector3 _initialPosition = target.LocalPosition;
    private readonly Quaternion _initialRotation = target.LocalRotation;
    private Vector3 _currentBasePositionOffset;
    private Vector3 _currentBaseRotationOffset;
    private Vector3 _currentModifierPositionOffset;
    private Vector3 _currentModifierRotationOffset;

    public void Snap(Vector3 basePosition, Vector3 baseRotation)
    {
        _currentBasePositionOffset = basePosition;
        _currentBaseRotationOffset = baseRotation;
        _currentModifierPositionOffset = _currentModifierRotationOffset = Vector3.Zero;
    }

    public void Ease(RigTargetSettingsSO settings, RigChannels channels, float dt)
    {
        var (position, rotation) = (Vector3.Zero, Vector3.Zero);
        for (var i = 0; i < settings.Modifiers.Count; i++)
        {
            var modifier = settings.Modifiers[i];
            ref var sum = ref modifier.ModifyType == RigModifyType.Rotation ? ref rotation : ref position;
            sum += modifier.Evaluate(channels[modifier.InputChannel]);
        }

        // Each pair of offsets eases at one rate, so each share is worked out once: the same as easing them one by one.
        var baseShare = Smooth.Factor(settings.BaseOffsetSmoothSpeed, dt);
        var modifierShare = Smooth.Factor(settings.ModifierSmoothSpeed, dt);
        Ease(ref _currentBasePositionOffset, settings.BasePositionOffset, baseShare);
        Ease(ref _currentBaseRotationOffset, settings.BaseRotationOffset, baseShare);
        Ease(ref _currentModifierPositionOffset, position, modifierShare);
        Ease(ref _currentModifierRotationOffset, rotation, modifierShare);
    }

    private static void Ease(ref Vector3 current, Vector3 target, float share) => current += (target - current) * share;

    /// <summary>What a whole blend from no turn comes to: the turn itself, signed to go the short way.</summary>
    private static Quaternion Shortest(Quaternion turn) => turn.W < 0f ? Quaternion.Negate(turn) : turn;

    public void Apply(float weight)
    {
        var turn = Quaternion.Euler(_currentBaseRotationOffset + _currentModifierRotationOffset);
        target.LocalPosition = _initialPosition + (_currentBasePositionOffset + _currentModifierPositionOffset) * weight;
        target.LocalRotation = _initialRotation * (weight == 1f ? Shortest(turn) : Quaternion.Slerp(Quaternion.Identity, turn, weight));
    }
}
