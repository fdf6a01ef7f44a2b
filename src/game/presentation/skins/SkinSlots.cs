namespace CharacterSkin;

/// <summary>What one slot of a rider shows; the default value shows nothing.</summary>
public readonly record struct SkinPart(Mesh? Mesh, Material[]? Materials);

/// <summary>The ten slots that a rider is assembled from.</summary>
public static class SkinSlots
{
    public static IReadOnlyList<SkinType> Worn { get; } = [SkinType.Helmet, SkinType.Body, SkinType.Pants, SkinType.Shoes];

    public static IReadOnlyList<SkinType> All { get; } =
    [
        .. Worn, SkinType.Head_Default, SkinType.Body_Default, SkinType.Legs_Default, SkinType.Arms_Default,
        SkinType.Hairs_Default, SkinType.Feet_Default,
    ];

    /// <summary>The default part that lies under a worn item.</summary>
    public static SkinType? CoveredBy(SkinType type) => type switch
    {
        SkinType.Helmet => SkinType.Hairs_Default,
        SkinType.Body => SkinType.Body_Default,
        SkinType.Pants => SkinType.Legs_Default,
        SkinType.Shoes => SkinType.Feet_Default,
        _ => null,
    };

    internal static Dictionary<SkinType, ReactiveProperty<SkinPart>> CreateEmpty() =>
        All.ToDictionary(type => type, _ => new ReactiveProperty<SkinPart>());
}
