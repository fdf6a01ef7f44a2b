namespace Veldrun.Engine;

/// <summary>Holds its node between two others: a hand that lets go of a grip to follow a clip, say.</summary>
public sealed class BlendConstraint : Component
{
    public static readonly AnimatedProperty WeightProperty =
        AnimatedProperty.Of<BlendConstraint>(blend => blend.Weight, (blend, weight) => blend.Weight = weight);

    public required Transform From { get; init; }

    public required Transform To { get; init; }

    /// <summary>0 on <see cref="From"/>, 1 on <see cref="To"/>.</summary>
    public float Weight { get; set; }

    /// <summary>After animators, before limbs are solved.</summary>
    public override int Order => 100;

    protected override void OnAnimate(float dt)
    {
        // Held on its first node, as a hand on its grip is through most of a race, it needs no blend.
        if (Weight == 0f)
            Transform.SetPose(From.Position, From.Rotation);
        else
            Transform.SetPose(Vector3.LerpUnclamped(From.Position, To.Position, Weight), Quaternion.Slerp(From.Rotation, To.Rotation, Weight));
    }
}
