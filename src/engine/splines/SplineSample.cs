namespace Veldrun.Engine;

/// <summary>A place on a spline; the directions are unit vectors at right angles.</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Tangent, Vector3 Up)
{
    public Vector3 Right => Vector3.Cross(Up, Tangent);

    public Quaternion Rotation => Quaternion.LookRotation(Tangent, Up);
}
