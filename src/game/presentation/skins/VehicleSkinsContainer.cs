/*
 * Looks up a bike's body material and wheel colour by colour scheme, building the whole table on
 * the first lookup.
 */
namespace CharacterSkin.SkinSetup;

public sealed record VehicleSkinData(Material? BodyMaterial, Color WheelColor);

/// <summary>The catalogue of bike colour sets.</summary>
public sealed class VehicleSkinsContainer(Func<IReadOnlyDictionary<VehicleSkinSet, VehicleSkinData>> createSets)
{
    private readonly Lazy<IReadOnlyDictionary<VehicleSkinSet, VehicleSkinData>> _vehicleSkinSets = new(createSets);

    /// <inheritdoc cref="SkinsContainer.Items"/>
    public IReadOnlyDictionary<VehicleSkinSet, VehicleSkinData> Sets => _vehicleSkinSets.Value;

    /// <summary>
    /// Gives null for a scheme the table lacks; there is no fallback to another one.
    /// </summary>
    public VehicleSkinData? GetSkinData(VehicleSkinSet set) => Sets.GetValueOrDefault(set);
}
