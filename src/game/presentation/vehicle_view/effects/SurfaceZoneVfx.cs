namespace Veldrun.SplineVehicle.VFX;

/// <summary>A trigger volume, such as a mud patch, that makes vehicles spray its colours while they are inside.</summary>
public sealed class SurfaceZoneVfx : Component, ITriggerListener
{
    /// <summary>A vehicle unseen for more fixed steps than this has left. It may have been destroyed, so no exit is waited for.</summary>
    private const int GraceSteps = 2;

    private readonly Dictionary<VehicleSurfaceVfxReceiver, int> _lastSeenStep = new(capacity: 4);

    public VehicleSurfacePaletteSO? Palette { get; init; }

    public LayerMask TriggerLayers { get; init; } = LayerMask.All;

    public void OnTriggerStay(Collider other)
    {
        if (Palette is null || !TriggerLayers.Contains(other.Node.Layer) || other.FindInParents<VehicleSurfaceVfxReceiver>() is not { } receiver)
            return;

        if (!_lastSeenStep.ContainsKey(receiver))
            receiver.SetActivePalette(this, Palette);

        _lastSeenStep[receiver] = Time.StepCount;
    }

    protected override void OnFixedStep(float dt) => Release(seenBefore: Time.StepCount - GraceSteps);

    protected override void OnDisable() => Release(seenBefore: int.MaxValue);

    private void Release(int seenBefore)
    {
        foreach (var (receiver, step) in _lastSeenStep)
        {
            if (receiver.IsAlive && step >= seenBefore)
                continue;

            if (receiver.IsAlive)
                receiver.ClearActivePalette(this);

            _lastSeenStep.Remove(receiver);
        }
    }
}
