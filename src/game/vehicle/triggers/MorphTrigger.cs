namespace Veldrun.SplineTriggers;

/// <summary>The model that a morph gate shows for one type of vehicle.</summary>
public readonly record struct VehicleVisual(VehicleType VehicleType, Node Visual);

/// <summary>A gate that puts every racer passing through it on another type of vehicle.</summary>
public sealed class MorphTrigger : SplineTriggerBase
{
    public required VehicleType TargetVehicleType { get; init; }

    public IReadOnlyList<VehicleVisual> VehicleVisuals { get; init; } = [];

    public override string TriggerTypeName => "Morph";

    /// <summary>Shows the gate's models of one type and hides the others.</summary>
    public void ApplyVisual(VehicleType type)
    {
        foreach (var entry in VehicleVisuals)
            entry.Visual.Active = entry.VehicleType == type;
    }

    public Node? GetVisual(VehicleType type) => VehicleVisuals.FirstOrDefault(entry => entry.VehicleType == type).Visual;

    protected override void OnCreate()
    {
        base.OnCreate();
        ApplyVisual(TargetVehicleType);
    }
}
