using System.Diagnostics.CodeAnalysis;

namespace RaceSession.Progression;

/// <summary>The card that announces a newly unlocked feature.</summary>
public sealed record FeatureDescription
{
    /// <summary>A short looping picture of the feature in use.</summary>
    public Template? FeaturePreview { get; init; }

    public Sprite? FeatureIcon { get; init; }

    public required string FeatureName { get; init; }

    public required string FeatureDescriptionText { get; init; }
}

/// <summary>The card of every feature that has one.</summary>
public sealed class FeatureDescriptions(IReadOnlyDictionary<GameFeatureProgressID, FeatureDescription> descriptions)
{
    public bool TryGetFeatureDescription(GameFeatureProgressID id, [NotNullWhen(true)] out FeatureDescription? description)
    {
        description = id == GameFeatureProgressID.None ? null : descriptions.GetValueOrDefault(id);
        return description is not null;
    }

    public FeatureDescription GetFeatureDescription(GameFeatureProgressID id) => descriptions[id];
}
