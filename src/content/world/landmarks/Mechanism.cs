namespace Veldrun.Content.World;

/// <summary>Moves a part of the scenery, such as a mill's sails, along a path fixed in time.</summary>
internal sealed class Mechanism : Component
{
    private float _seconds;

    public required Func<float, Pose> PoseAt { get; init; }

    protected override void OnFrame(float dt)
    {
        _seconds += dt;
        (Transform.LocalPosition, Transform.LocalRotation) = PoseAt(_seconds);
    }
}
