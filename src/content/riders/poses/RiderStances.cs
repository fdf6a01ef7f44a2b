/*
 * Builds the table of offsets for a rider's pelvis, chest, head and feet in each ride state, with
 * modifiers that follow steering, speed, acceleration and turbulence. Targets makes one entry per
 * body part through Target, Hold and OnPeg, while Turn, Shift and AtRest make the modifiers. The
 * shared modifier sets are static arrays whose initialisers read fields above them, so their order
 * in the class matters.
 */
using static Veldrun.SplineVehicle.RigInputChannel;
using static Veldrun.SplineVehicle.RigModifyAxis;
using static Veldrun.SplineVehicle.RigStateType;

namespace Veldrun.Content.Racers;

/// <summary>How a rider shifts away from the attack position in each state of the ride, in metres and degrees.</summary>
internal static class RiderStances
{
    /// <summary>
    /// How far the rider stands up in the air. Nothing else moves then, so that tricks can allow for it exactly.
    /// </summary>
    public static readonly Vector3 AirborneLift = new(0f, 0.1f, 0.04f);

    /// <summary>
    /// Reaches 1 at a speed input of 0.08 and stays there. It must come before SitsDown, whose
    /// initialiser reads it through AtRest.
    /// </summary>
    private static readonly Curve MovingOff = Curve.Through((0f, 0f), (0.08f, 1f), (1f, 1f));

    private static readonly RigModifier[] Jolts =
        [Shift(TurbulencePitch, Y, 0.2f), Turn(TurbulencePitch, X, 14f), Turn(TurbulenceRoll, Z, 20f)];

    /// <summary>
    /// Spreads Jolts, which must therefore be declared first: static fields are initialised in
    /// written order, and spreading a null array throws.
    /// </summary>
    private static readonly RigModifier[] Balance =
        [.. Jolts, Shift(SteerInput, X, 0.09f), Turn(SteerInput, Z, -8f), Shift(NormalizedAcceleration, Z, -0.07f)];

    /// <summary>
    /// For Y, AtRest(-0.08) gives an Offset of -0.08 and a swing of +0.08 that cancels it once
    /// MovingOff reaches 1. The X shift goes to the same side as the left foot that Targets puts
    /// down, so tune the two together.
    /// </summary>
    private static readonly RigModifier[] SitsDown =
        [AtRest(X, -0.09f), AtRest(Y, -0.08f), AtRest(Z, 0.13f), AtRest(X, -14f, RigModifyType.Rotation)];

    private static readonly RigModifier[] LevelGaze = [Turn(SteerInput, Z, 16f), Turn(SteerInput, Y, 12f)];

    /// <summary>
    /// The parts are balanced against each other: in Nitro the pelvis pitches 20 degrees and the
    /// chest 8, and the head takes back 24 to keep the eyes up. A new pitch on the body needs a
    /// matching change on the head.
    /// </summary>
    public static RigTargetConfig[] Targets(Transform pelvis, Transform chest, Transform head, Transform leftFoot,
        Transform rightFoot) =>
    [
        Target(pelvis,
            Hold(Normal, default, default, [.. Balance, .. SitsDown]),
            Hold(Nitro, new(0f, -0.01f, -0.08f), new(20f, 0f, 0f), Balance),
            Hold(Burnout, new(0f, -0.03f, 0f), new(6f, 0f, 0f), Jolts),
            Hold(Drift, new(0f, -0.04f, 0.1f), default, Jolts),
            Hold(DriftLeft, new(0.05f, -0.05f, 0.15f), new(-10f, -6f, -9f), Jolts),
            Hold(DriftRight, new(-0.05f, -0.05f, 0.15f), new(-10f, 6f, 9f), Jolts),
            Hold(JumpPrepare, new(0f, 0.03f, -0.04f), new(12f, 0f, 0f), Jolts),
            Hold(JumpPrepareBoosted, new(0f, -0.01f, -0.07f), new(22f, 0f, 0f), Jolts),
            Hold(RampRide, new(0f, 0.1f, 0.02f), new(10f, 0f, 0f), Jolts),
            Hold(RampRideBoosted, new(0f, 0.05f, -0.04f), new(20f, 0f, 0f), Jolts),
            Hold(Airborne, AirborneLift, default),
            Hold(AirborneBoosted, AirborneLift, default),
            Hold(Land, new(0f, -0.065f, -0.03f), new(12f, 0f, 0f), Jolts)),
        Target(chest,
            Hold(Normal, default, default, Turn(SteerInput, Y, 7f), Turn(SteerInput, Z, 7f)),
            Hold(Nitro, default, new(8f, 0f, 0f)),
            Hold(Airborne, default, default),
            Hold(AirborneBoosted, default, default)),
        Target(head,
            Hold(Normal, default, default, [.. LevelGaze, AtRest(X, 12f, RigModifyType.Rotation)]),
            Hold(Nitro, default, new(-24f, 0f, 0f), LevelGaze),
            Hold(DriftLeft, default, new(0f, 8f, -14f)),
            Hold(DriftRight, default, new(0f, -8f, 14f)),
            Hold(JumpPrepareBoosted, default, new(-24f, 0f, 0f)),
            Hold(RampRideBoosted, default, new(-22f, 0f, 0f))),
        Target(leftFoot,
            Hold(Normal, default, default, AtRest(X, -0.17f), AtRest(Y, -0.32f), AtRest(Z, 0.08f),
                AtRest(X, 24f, RigModifyType.Rotation)),
            Hold(DriftLeft, new(-0.3f, 0.06f, 0.62f), new(-38f, -10f, 0f), Shift(TurbulenceRoll, Y, 0.14f)),
            OnPeg(Nitro), OnPeg(Burnout), OnPeg(Airborne), OnPeg(AirborneBoosted)),
        Target(rightFoot,
            OnPeg(Normal),
            Hold(DriftRight, new(0.3f, 0.06f, 0.62f), new(-38f, 10f, 0f), Shift(TurbulenceRoll, Y, 0.14f))),
    ];

    private static RigTargetConfig Target(Transform target, params RigStateMapping[] stances) =>
        new() { Name = target.Node.Name, Target = target, StateMappings = stances };

    /// <summary>
    /// Gives zero offsets and no modifiers, so in Nitro, for instance, the left foot has none of
    /// the standstill drop of its Normal entry.
    /// </summary>
    private static RigStateMapping OnPeg(RigStateType state) => Hold(state, default, default);

    private static RigStateMapping Hold(RigStateType state, Vector3 offset, Vector3 angles, params RigModifier[] modifiers) =>
        new(state, new RigTargetSettingsSO { BasePositionOffset = offset, BaseRotationOffset = angles, Modifiers = modifiers });

    /// <summary>
    /// Splits a signed amount into size and direction: -8 becomes MaxValue 8 and Multiplier -1.
    /// ModifyType keeps its default, which Shift and AtRest replace.
    /// </summary>
    private static RigModifier Turn(RigInputChannel input, RigModifyAxis axis, float degrees) =>
        new() { InputChannel = input, Axis = axis, MaxValue = MathF.Abs(degrees), Multiplier = MathF.Sign(degrees) };

    private static RigModifier Shift(RigInputChannel input, RigModifyAxis axis, float metres) =>
        Turn(input, axis, metres) with { ModifyType = RigModifyType.Position };

    /// <summary>An offset that is there at a standstill and gone once the bike rolls: the rider puts a foot down.</summary>
    private static RigModifier AtRest(RigModifyAxis axis, float amount, RigModifyType type = RigModifyType.Position) =>
        Turn(NormalizedSpeed, axis, -amount) with
        {
            ModifyType = type,
            Offset = amount,
            UseCurve = true,
            ResponseCurve = MovingOff,
        };
}
