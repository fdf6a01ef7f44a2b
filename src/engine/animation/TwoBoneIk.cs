namespace Veldrun.Engine;

/// <summary>
/// Bends a limb so that its tip takes the pose of a target, with the joint pointing at a hint. The joint is a true
/// hinge, so a skinned limb never wrings. A target out of reach leaves the limb stretched towards it.
/// </summary>
public sealed class TwoBoneIk : Component
{
    /// <summary>A limb never quite locks, or its joint would snap straight.</summary>
    private const float LongestReach = 0.999f;

    public static readonly AnimatedProperty TipFreedomProperty =
        AnimatedProperty.Of<TwoBoneIk>(limb => limb.TipFreedom, (limb, freedom) => limb.TipFreedom = freedom);

    private Quaternion? _tipRest;

    // Each bone's turn from its own axes to the limb's, kept while the bone's offset stays as it was.
    private (Vector3 Axis, Quaternion FromLimb)? _rootFrame;
    private (Vector3 Axis, Quaternion FromLimb)? _midFrame;

    public required Transform Root { get; init; }

    /// <summary>The elbow or knee: a child of <see cref="Root"/>.</summary>
    public required Transform Mid { get; init; }

    /// <summary>The wrist or ankle: a child of <see cref="Mid"/>.</summary>
    public required Transform Tip { get; init; }

    public required Transform Target { get; init; }

    public required Transform Hint { get; init; }

    /// <summary>Where the joint sticks out when it bends, in the axes of both bones: forward for a knee.</summary>
    public Vector3 BendDirection { get; init; } = Vector3.Forward;

    /// <summary>At 0 the tip turns as the target does; at 1 it keeps its rest angle to the limb.</summary>
    public float TipFreedom { get; set; }

    /// <summary>After animators and the constraints that place targets.</summary>
    public override int Order => 200;

    public void Solve()
    {
        var start = Root.Position;
        var scale = Root.WorldScale.Y;
        var (upper, lower) = (Mid.LocalPosition.Length() * scale, Tip.LocalPosition.Length() * scale);
        var toTarget = Target.Position - start;
        var along = toTarget.Normalized;
        var outward = (Hint.Position - start).ProjectOnPlane(along).Normalized;
        if (along == Vector3.Zero || outward == Vector3.Zero)
            return;

        var reach = Maths.Clamp(toTarget.Length(), MathF.Abs(upper - lower) + 1e-3f, (upper + lower) * LongestReach);
        var jointAlong = (upper * upper - lower * lower + reach * reach) / (2f * reach);
        var joint = along * jointAlong + outward * MathF.Sqrt(MathF.Max(upper * upper - jointAlong * jointAlong, 0f));
        var hinge = Vector3.Cross(along, outward);

        // Each bone's turn is handed down to the next: reading it back would recompute the bone's whole pose.
        var rootTurn = Aim(Root, Root.Parent?.Rotation, Mid.LocalPosition, joint, hinge, ref _rootFrame);
        var midTurn = Aim(Mid, Mid.Parent == Root ? rootTurn : Mid.Parent?.Rotation, Tip.LocalPosition, along * reach - joint, hinge, ref _midFrame);
        _tipRest ??= Tip.LocalRotation;

        // A tip held by its target, as hands on grips and feet on pegs are, takes the target's turn with no blend to work out.
        var tipTurn = TipFreedom == 0f ? Target.Rotation : Quaternion.Slerp(Target.Rotation, midTurn * _tipRest.Value, TipFreedom);
        Turn(Tip, Tip.Parent == Mid ? midTurn : Tip.Parent?.Rotation, tipTurn);
    }

    protected override void OnAnimate(float dt) => Solve();

    /// <summary>
    /// Gives a bone a turn in the world under a parent of the given turn (none without a parent), as setting its
    /// rotation does, and returns its turn in the world as the transform works it out: the same products in the same order.
    /// </summary>
    private static Quaternion Turn(Transform bone, Quaternion? parentTurn, Quaternion turn)
    {
        if (parentTurn is not { } parent)
            return bone.LocalRotation = Quaternion.Normalize(turn);

        bone.LocalRotation = Quaternion.Normalize(parent.Inverted * turn);
        return parent * bone.LocalRotation;
    }

    private Quaternion Aim(
        Transform bone, Quaternion? parentTurn, Vector3 localAxis, Vector3 direction, Vector3 hinge, ref (Vector3 Axis, Quaternion FromLimb)? frame)
    {
        if (frame is not { } known || known.Axis != localAxis)
            frame = (localAxis, Quaternion.LookRotation(localAxis, Vector3.Cross(localAxis, BendDirection).Normalized).Inverted);

        return Turn(bone, parentTurn, Quaternion.LookRotation(direction, hinge) * frame.Value.FromLimb);
    }
}
