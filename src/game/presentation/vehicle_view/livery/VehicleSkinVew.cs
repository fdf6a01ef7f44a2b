/*
 * Puts a skin's body material on the livery panels and its colour on the wheels, then has the mud
 * laid over the result. Init chooses the source: a fixed set is applied once, while otherwise the
 * view follows the player's saved set through a subscription. Both end in SetSkin, by way of the
 * catalogue. Construct, and Bind where there is a racer, have to come before Init, because the
 * skin is looked up and the mud started with what they store.
 */
namespace VehicleSkin;

/// <summary>Paints a vehicle in a colour set: the player's saved one, or a fixed one for a bot.</summary>
public sealed class VehicleSkinVew : Component, IVehicleViewBindings
{
    private static readonly ShaderProperty[] ColorProperties = [ShaderProperty.BaseColor, "_Color"];

    private ILevelProvider? _levelProvider;
    private VehicleSkinsContainer? _vehicleSkinsContainer;
    private PlayerVehicleSkinProgressModel? _playerVehicleSkinProgressModel;
    private RacerTelemetrySource? _racerTelemetrySource;
    private VehicleSkinSet? _fixedSkinSet;
    private IDisposable? _savedSetSubscription;

    public IReadOnlyList<MeshRenderer> LiveryMRs { get; init; } = [];

    public IReadOnlyList<MeshRenderer> WheelMRs { get; init; } = [];

    public VehicleDirtController? VehicleDirtController { get; init; }

    /// <summary>
    /// Only the first wheel material found is asked, and BaseColor wins if it has both properties.
    /// With no wheel material, or neither property, BaseColor is used.
    /// </summary>
    private ShaderProperty WheelColorProperty =>
        WheelMRs.Select(wheel => wheel.Material).OfType<Material>().Take(1).SelectMany(first => ColorProperties.Where(first.Has))
            .FirstOrDefault(ShaderProperty.BaseColor);

    private LevelBiom DirtBiome =>
        (_levelProvider?.CachedActiveLevel ?? _levelProvider?.CurrentLevel)?.Biom
        ?? _levelProvider?.GetQueuedRaceBiomeForMainMenu()
        ?? LevelBiom.Forest;

    public void Construct(ILevelProvider? levels = null, VehicleSkinsContainer? catalogue = null, IDataService? data = null)
    {
        _levelProvider = levels;
        _vehicleSkinsContainer = catalogue;
        _playerVehicleSkinProgressModel = data?.Models.Resolve<PlayerVehicleSkinProgressModel>();
    }

    public void Bind(VehicleBridge bridge) => _racerTelemetrySource = bridge.RacerTelemetrySource;

    public void Unbind()
    {
        _savedSetSubscription?.Dispose();
        _racerTelemetrySource = null;
    }

    public void Init()
    {
        // Without this, a second Init could leave two subscriptions painting the vehicle.
        _savedSetSubscription?.Dispose();
        if (_fixedSkinSet is { } set)
            ApplySkinSet(set);
        else
            _savedSetSubscription = _playerVehicleSkinProgressModel?.CurrentVehicleSkinSet.Subscribe(ApplySkinSet);
    }

    public void SetFixedSkinSet(VehicleSkinSet set)
    {
        _fixedSkinSet = set;
        Init();
    }

    public void ApplyPlayerSkinFromProgress()
    {
        _fixedSkinSet = null;
        Init();
    }

    public void ApplySkinSet(VehicleSkinSet set) => SetSkin(_vehicleSkinsContainer?.GetSkinData(set));

    public void SetSkin(VehicleSkinData? data)
    {
        if (data is null)
            return;

        if (data.BodyMaterial is not null)
            foreach (var panel in LiveryMRs)
                panel.Material = data.BodyMaterial;

        var colorProperty = WheelColorProperty;
        foreach (var wheel in WheelMRs)
            wheel.Overrides.SetColor(colorProperty, data.WheelColor);

        // Comes last because the mud material is cloned from one already on the dirtable
        // renderers, so the new body material must be in place.
        VehicleDirtController?.Init(_racerTelemetrySource?.TrackProgress01, DirtBiome);
    }

    protected override void OnDestroy() => _savedSetSubscription?.Dispose();
}
