namespace Veldrun.Engine;

/// <summary>Where a ray met a solid collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Bodies, triggers and rays. Kinematic bodies go where they are told and push nothing. Dynamic bodies meet the
/// ground and static colliders but not each other, so a rider and a bike can be thrown from the same spot.
/// </summary>
public static class Physics
{
    private static readonly Vector3 EarthGravity = new(0f, -9.81f, 0f);

    static Physics() => ProcessState.OnReset(() =>
    {
        World.Dispose();
        (World, Gravity) = (new PhysicsWorld(), EarthGravity);
    });

    public static Vector3 Gravity { get; set; } = EarthGravity;

    /// <summary>How many bodies and colliders are enabled.</summary>
    public static int ObjectCount => World.ObjectCount;

    internal static PhysicsWorld World { get; private set; } = new();

    /// <summary>The nearest solid collider along a ray. Triggers, and a shape that the ray starts in, are skipped.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask layers) =>
        World.Raycast(origin, direction.Normalized, maxDistance, layers, out hit);
}
