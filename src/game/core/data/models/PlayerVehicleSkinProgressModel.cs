/*
 * Holds the bike's colourway as an observable, saved value. Remote settings switch it between two
 * colourways, and both the first run and the domain check fall back on the same constant.
 */
using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The colours of the player's bike.</summary>
public sealed class PlayerVehicleSkinProgressModel : ProgressModel
{
    private const VehicleSkinSet FirstRunSkinSet = VehicleSkinSet.Red;

    [JsonProperty] private readonly ReactiveProperty<VehicleSkinSet> _currentVehicleSkinSet = new(VehicleSkinSet.None);

    public ReadOnlyReactiveProperty<VehicleSkinSet> CurrentVehicleSkinSet => _currentVehicleSkinSet;

    public void SetSkinSetFromRemotes(bool isAutoMode)
    {
        Log.Info($"SetSkinSetFromRemotes started{isAutoMode}");
        // Overwrites whatever was held: auto mode gives White, the other mode Red. Red is also the
        // first-run colour, so calling with false on a fresh save leaves the colour as it was.
        _currentVehicleSkinSet.Value = isAutoMode ? VehicleSkinSet.White : VehicleSkinSet.Red;
        DemandSave();
    }

    /// <summary>One of the colourways; none is only what a model holds before its first run.</summary>
    protected override void KeepInDomain(SaveDomain domain) =>
        _currentVehicleSkinSet.Value = domain.Member(
            nameof(_currentVehicleSkinSet), _currentVehicleSkinSet.Value, FirstRunSkinSet, set => set != VehicleSkinSet.None);

    protected override void ApplyFirstRunDefaults() => _currentVehicleSkinSet.Value = FirstRunSkinSet;
}
