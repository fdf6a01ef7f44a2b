namespace Veldrun.Engine;

/// <summary>Keeps its node pointing at another, upright as its parent is: a swing arm that follows its wheel, say.</summary>
public sealed class AimConstraint : Component
{
    public required Transform Target { get; init; }

    protected override void OnAnimate(float dt) =>
        Transform.Rotation = Quaternion.LookRotation(Target.Position - Transform.Position, Transform.Parent?.Up ?? Vector3.Up);
}
