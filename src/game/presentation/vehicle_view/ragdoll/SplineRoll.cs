namespace Ragdoll;

/// <summary>Keeps a thrown rider tumbling along the track, slower and slower, instead of flying off the first bend.</summary>
internal sealed class SplineRoll(SplineContainer track, VehicleRagdollStateSettingsSO settings)
{
    private const int GlobalSearchSteps = 64;
    private const float ShortestTangentSquared = 0.0001f;

    private float _rollTime;

    /// <summary>The spline parameter beside the rider.</summary>
    public float CurrentT { get; set; }

    /// <summary>Returns false once the roll is over.</summary>
    public bool Advance(float dt)
    {
        _rollTime += dt;
        return track.IsAlive && (settings.RagdollRollDuration <= 0f || _rollTime < settings.RagdollRollDuration);
    }

    public void FindAnywhere(Vector3 point) => CurrentT = Nearest(point, 0f, 1f, GlobalSearchSteps);

    public void FindNearby(Vector3 point, float radiusT, int steps) =>
        CurrentT = Nearest(point, CurrentT - radiusT, CurrentT + radiusT, steps);

    /// <summary>Changes only the speed along the track, so bouncing and sliding sideways stay physical.</summary>
    public void Steer(Rigidbody[] bodies, float dt)
    {
        var tangent = track.Tangent(CurrentT);
        if (tangent.LengthSquared() < ShortestTangentSquared)
            return;

        var direction = tangent.Normalized;
        var progress = settings.RagdollRollDuration > 0f ? Maths.Clamp01(_rollTime / settings.RagdollRollDuration) : 0f;
        var share = settings.RagdollRollSpeedDecay?.Evaluate(progress) ?? 1f - progress;
        var speed = settings.RagdollRollTargetSpeed * MathF.Max(share, 0f);
        foreach (var body in bodies)
        {
            if (body.IsKinematic)
                continue;

            var along = Vector3.Dot(body.Velocity, direction);
            body.Velocity += direction * (Maths.MoveTowards(along, speed, settings.RagdollRollAcceleration * dt) - along);
        }
    }

    private float Nearest(Vector3 point, float fromT, float toT, int steps)
    {
        var (nearest, nearestDistance) = (CurrentT, float.MaxValue);
        for (var i = 0; i <= steps; i++)
        {
            var t = Maths.Clamp01(float.Lerp(fromT, toT, i / (float)steps));
            var distance = Vector3.DistanceSquared(track.Position(t), point);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (t, distance);
        }
        return nearest;
    }
}
