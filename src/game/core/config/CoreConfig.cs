/*
 * Carries the settings that services and gameplay read, as one object handed to constructors such
 * as DataService's. Each service section starts as a new object with its own defaults, so a config
 * built with nothing set still has them all, whereas the nullable gameplay assets stay null until
 * supplied. Properties can be set only during initialization or in a with expression. Such a copy
 * is shallow: sections not replaced are shared, so calling Enable on one through either copy shows
 * in both.
 */
namespace Core;

/// <summary>The central configuration: one section for each core service, and the gameplay settings.</summary>
public sealed record CoreConfig
{
    /// <summary>
    /// DataService reads this while it is constructed, to build the DataTool that gives the save
    /// paths and the scrambling, so later changes of config do not reach it.
    /// </summary>
    public DataServiceConfig DataSettings { get; init; } = new();
    public SignalBusServiceConfig SignalBusSettings { get; init; } = new();
    public DialogsServiceConfig DialogsSettings { get; init; } = new();
    public SceneLoaderServiceConfig SceneLoaderSettings { get; init; } = new();
    public NavigationServiceConfig NavigationSettings { get; init; } = new();
    public SfxServiceConfig SfxSettings { get; init; } = new();
    public ObjectPoolServiceConfig ObjectPoolSettings { get; init; } = new();
    public GameSettingsConfig GameSettingsSettings { get; init; } = new();
    public InternetStatusServiceConfig InternetStatusSettings { get; init; } = new();
    public ExceptionServiceConfig ExceptionSettings { get; init; } = new();
    public GameplayServiceConfig GameplayVariantSettings { get; init; } = new();
    public AnalyticsServiceConfig AnalyticsSettings { get; init; } = new();

    public VehicleSpeedSettingsSO VehicleSpeedSettings { get; init; } = new();
    public VehiclesStatsContainer VehiclesStats { get; init; } = new();
    /// <summary>
    /// From here to CameraStateSpin there are no defaults, and a reader must allow for null.
    /// </summary>
    public VehicleBurnoutStateSettingsSO? VehicleBurnoutStateSettings { get; init; }
    public SpeedCameraModifierSO? SpeedCameraModifier { get; init; }
    public NitroCameraModifierSO? NitroCameraModifier { get; init; }
    public DriftCameraModifierSO? DriftCameraModifier { get; init; }
    public CameraShakeProfileSO? CameraShakeProfile { get; init; }
    public CameraStateSettingsSO? CameraStateDefault { get; init; }
    public CameraStateSettingsSO? CameraStateDrift { get; init; }
    public CameraStateSettingsSO? CameraStateJump { get; init; }
    public CameraStateSettingsSO? CameraStateFall { get; init; }
    public CameraStateSettingsSO? CameraStateSpin { get; init; }
    public TricksOneSwipeSettings TricksSettings { get; init; } = new();
    public PlayerXPSettings PlayerXPSettings { get; init; } = new();
    /// <summary>
    /// The default is given a function that makes an empty dictionary, not the dictionary itself.
    /// </summary>
    public SkinsContainer SkinsContainer { get; init; } = new(() => new Dictionary<SkinType, SkinItemData[]>());
    public SFXContainer SFXContainer { get; init; } = new();
    public MusicContainer MusicContainer { get; init; } = new();
}
