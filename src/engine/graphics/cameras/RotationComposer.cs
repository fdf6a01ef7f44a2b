namespace Veldrun.Engine;

/// <summary>Turns a camera so that its target appears at a chosen spot of the picture, with the horizon level.</summary>
public sealed class RotationComposer
{
    internal static RotationComposer Centred { get; } = new();

    /// <summary>0..1 from the bottom left.</summary>
    public Vector2 ScreenPosition { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point to frame, in the target's axes.</summary>
    public Vector3 TargetOffset { get; init; }

    internal Quaternion Aim(Vector3 eye, Transform target, float fieldOfView)
    {
        var toTarget = target.Position + target.Rotation * TargetOffset - eye;
        var spot = (ScreenPosition * 2f - Vector2.One) * Camera.HalfExtents(fieldOfView);
        var pitch = -MathF.Atan2(toTarget.Y, toTarget.Flat.Length()) + MathF.Atan(spot.Y);
        var yaw = MathF.Atan2(toTarget.X, toTarget.Z) - MathF.Atan(spot.X);
        return Quaternion.Euler(pitch * Maths.RadToDeg, yaw * Maths.RadToDeg, 0f);
    }
}
