namespace Veldrun.Engine;

/// <summary>What a camera sees from: a place, a direction and a lens.</summary>
public readonly record struct CameraShot(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraShot Blend(CameraShot from, CameraShot to, float t)
    {
        // Blending headings and slopes, rather than whole rotations, keeps the horizon level on the way.
        var (a, b) = (from.Rotation.EulerAngles, to.Rotation.EulerAngles);
        var rotation = Quaternion.Euler(Maths.LerpAngle(a.X, b.X, t), Maths.LerpAngle(a.Y, b.Y, t), Maths.LerpAngle(a.Z, b.Z, t));
        return new CameraShot(Vector3.LerpUnclamped(from.Position, to.Position, t), rotation, Maths.Lerp(from.FieldOfView, to.FieldOfView, t));
    }

    /// <summary>The same shot, shifted (metres) and turned (degrees) in its own axes.</summary>
    public CameraShot Nudged(Vector3 shift, Vector3 turn) =>
        this with { Position = Position + Rotation * shift, Rotation = Rotation * Quaternion.Euler(turn) };
}
