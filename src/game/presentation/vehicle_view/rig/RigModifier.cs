namespace Veldrun.SplineVehicle;

public enum RigInputChannel
{
    SteerInput = 0,
    NormalizedYaw = 1,
    NormalizedPitch = 2,
    NormalizedSpeed = 3,
    NormalizedAcceleration = 4,
    DriftFactor = 5,
    TurbulencePitch = 6,
    TurbulenceRoll = 7,
    TurbulenceIntensity = 8,
    Constant = 9,
}

public enum RigModifyType
{
    Position = 0,
    Rotation = 1,
}

public enum RigModifyAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>Turns one live input of the racer into an offset, in metres or degrees, on one axis of a rig target.</summary>
public sealed record RigModifier
{
    public RigInputChannel InputChannel { get; init; } = RigInputChannel.SteerInput;

    public RigModifyType ModifyType { get; init; } = RigModifyType.Rotation;

    public RigModifyAxis Axis { get; init; } = RigModifyAxis.Z;

    /// <summary>Both the scale and the limit of the output; to reverse it, make the multiplier negative.</summary>
    public float MaxValue { get; init; } = 15f;

    public float Multiplier { get; init; } = 1f;

    public float Offset { get; init; }

    public bool UseCurve { get; init; }

    public Curve? ResponseCurve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    public Vector3 Evaluate(float input)
    {
        var amount = Multiplier * input;
        if (UseCurve && ResponseCurve is not null)
            amount = ResponseCurve.Evaluate(MathF.Abs(amount)) * Maths.Sign(amount);

        var limit = MaxValue + MathF.Abs(Offset);
        var offset = Maths.Clamp(amount * MaxValue + Offset, -limit, limit);
        return Axis switch
        {
            RigModifyAxis.X => new Vector3(offset, 0f, 0f),
            RigModifyAxis.Y => new Vector3(0f, offset, 0f),
            _ => new Vector3(0f, 0f, offset),
        };
    }
}
