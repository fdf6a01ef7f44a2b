namespace Veldrun.Engine;

/// <summary>Turns one emitter's particles into quads that face the eye.</summary>
internal readonly struct ParticlePainter(ParticleStyle style, Matrix4x4 toWorld, Pose eye)
{
    /// <summary>A particle fades out between these distances from the eye, in its own widths, before it can blind the player.</summary>
    private const float ClearWithin = 1.6f, SolidBeyond = 3.6f;

    private const float FaintestOpacity = 0.015f;

    private readonly Vector3 _right = eye.Rotation * Vector3.Right;
    private readonly Vector3 _up = eye.Rotation * Vector3.Up;
    private readonly Vector3 _forward = eye.Rotation * Vector3.Forward;
    private readonly Vector3 _gravity = Vector3.TransformNormal(Vector3.Down, Matrix4x4.Transpose(toWorld)) * style.Gravity;

    public void Paint(QuadBatch quads, in Particle particle, float age)
    {
        var t = age / particle.Life;
        if (t >= 1f)
            return;

        var (position, velocity) = particle.Fly(age, style.Drag, _gravity);
        position = Vector3.Transform(position, toWorld);
        var size = particle.Size * Maths.Lerp(1f, style.Growth, t * (2f - t));
        var depth = Vector3.Dot(position - eye.Position, _forward);
        var color = particle.Color * Color.Lerp(Color.White, style.EndTint, t);
        var opacity = color.A * style.Opacity.Evaluate(t) * Maths.InverseLerp(ClearWithin * size, SolidBeyond * size, depth);
        if (opacity < FaintestOpacity)
            return;

        var (right, up) = style.Stretch > 0f
            ? Streak(position, Vector3.TransformNormal(velocity, toWorld), size / 2f)
            : Turned(particle.Angle + particle.Spin * age, size / 2f);

        // Drawn nearer and smaller in step, a puff looks the same but no longer cuts a hard line into the ground.
        var nearer = 1f - size * 0.35f / depth;
        var tile = new Vector2(particle.Tile % style.Tiles, particle.Tile / style.Tiles);
        var centre = Vector3.LerpUnclamped(eye.Position, position, nearer);
        var paint = color.WithAlpha(Maths.Clamp01(opacity));
        quads.Add(centre, right * nearer, up * nearer, paint, tile / style.Tiles, (tile + Vector2.One) / style.Tiles);
    }

    private (Vector3 Right, Vector3 Up) Turned(float angle, float radius)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return ((_right * cos + _up * sin) * radius, (_up * cos - _right * sin) * radius);
    }

    private (Vector3 Right, Vector3 Up) Streak(Vector3 position, Vector3 velocity, float radius)
    {
        var sight = (position - eye.Position).Normalized;
        var across = velocity.ProjectOnPlane(sight);
        var along = across.LengthSquared() > 1e-6f ? across.Normalized : _up;
        return (Vector3.Cross(along, sight) * radius, along * radius + across * (style.Stretch / 2f));
    }
}
