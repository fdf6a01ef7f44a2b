namespace Veldrun.Engine;

/// <summary>Something that rays, bodies and triggers can meet.</summary>
public abstract class Collider : Component
{
    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The body that it moves with; none for a static collider.</summary>
    public Rigidbody? Body => FindInParents<Rigidbody>(includeInactive: true);

    /// <summary>The nearest point on or in the collider.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Replaces <paramref name="nearest"/> if the ray meets this collider sooner.</summary>
    internal abstract void Raycast(Vector3 origin, Vector3 direction, ref RaycastHit nearest);
}
