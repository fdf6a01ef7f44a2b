namespace CharacterSkin;

/// <summary>Names the bones of an animated skeleton, for a skin or a ragdoll to copy.</summary>
public sealed class DriveBonesContainer : Component
{
    public required Transform HipsTransform { get; init; }

    /// <summary>By name, parents before their children.</summary>
    public IReadOnlyDictionary<string, Transform> DriveBones => field ??= Gather(HipsTransform.Node).ToDictionary(
        bone => bone.Name, bone => bone.Transform);

    private static IEnumerable<Node> Gather(Node bone) =>
        bone.Children.Where(child => child.Active).SelectMany(Gather).Prepend(bone);
}
