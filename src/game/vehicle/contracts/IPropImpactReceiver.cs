namespace Veldrun.SplineVehicle;

/// <summary>A racer that wants to know when it has struck a prop.</summary>
public interface IPropImpactReceiver
{
    void NotifyPropImpact(Vector3 worldContactPoint, Vector3 worldHitDirection);
}
