namespace CharacterSkin.SkinSetup;

public sealed record VehicleSkinData(Material? BodyMaterial, Color WheelColor);

/// <summary>The catalogue of bike colour sets.</summary>
public sealed class VehicleSkinsContainer(IReadOnlyDictionary<VehicleSkinSet, VehicleSkinData> sets)
{
    public VehicleSkinData? GetSkinData(VehicleSkinSet set) => sets.GetValueOrDefault(set);
}
