namespace Veldrun.Engine;

/// <summary>A point that a spline passes through, and which way is up there.</summary>
public readonly record struct SplineKnot(Vector3 Position, Vector3 Up)
{
    public SplineKnot(Vector3 position) : this(position, Vector3.Up)
    {
    }
}
