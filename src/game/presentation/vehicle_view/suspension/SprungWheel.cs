namespace Veldrun.SplineVehicle;

/// <summary>A wheel that slides up and down from its rest position.</summary>
internal sealed class SprungWheel(Transform attachPoint, Transform body)
{
    private readonly Vector3 _restPosition = attachPoint.LocalPosition;
    private readonly Vector3 _onBody = body.InverseTransformPoint(attachPoint.Position);

    /// <summary>Metres above the rest position.</summary>
    public float Lift
    {
        get;
        set
        {
            field = value;
            attachPoint.LocalPosition = _restPosition + Vector3.Up * value;
        }
    }

    /// <summary>How far a tilt of the body, in degrees, would push this wheel into the ground.</summary>
    public float DipFrom(float pitch, float roll) =>
        _onBody.Z * MathF.Sin(pitch * Maths.DegToRad) - _onBody.X * MathF.Sin(roll * Maths.DegToRad);
}
