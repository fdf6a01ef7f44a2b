namespace LoactionLoader;

/// <summary>Loads a location's scenery under itself when its scene starts.</summary>
public sealed class LocationLoader : Component
{
    public required AssetReference<Template> LocationReference { get; init; }

    protected override void OnStart() => Scenery.InstantiateAsync(LocationReference, Node, Lifetime).Forget();
}
