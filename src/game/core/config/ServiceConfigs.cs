/*
 * Defines settings sections that CoreConfig holds; those with no body carry only the inherited
 * IsEnabled flag, and the rest add values that are fixed once the section is initialized.
 */
namespace Core.Services;

public sealed class DataServiceConfig : ServiceConfigBase
{
    /// <summary>
    /// DataSecurity folds the four parts into one key with XOR: parts 1, 2, 3 and 4 give 4.
    /// </summary>
    public CryptoKey CryptoKey { get; init; }
}

public sealed class SignalBusServiceConfig : ServiceConfigBase;

public sealed class DialogsServiceConfig : ServiceConfigBase
{
    public const string LayerName = "Dialog";

    public int DialogSortingOrder { get; init; }

    /// <summary>
    /// Returns the constant, so the layer cannot be set per config, unlike the sorting order.
    /// </summary>
    public string GetLayerName() => LayerName;
}

public sealed class NavigationServiceConfig : ServiceConfigBase;

public sealed class SfxServiceConfig : ServiceConfigBase
{
    /// <summary>The pooled object that plays one effect.</summary>
    public Template<AudioObject>? SFXObject { get; init; }
}

public sealed class ObjectPoolServiceConfig : ServiceConfigBase;

public sealed class GameSettingsConfig : ServiceConfigBase
{
    /// <summary>
    /// Null until supplied, though the two parameter names have defaults.
    /// </summary>
    public AudioMixer? AudioMixer { get; init; }
    public string MusicMasterVolumeParameter { get; init; } = "MusicVolume";
    public string SoundsMasterVolumeParameter { get; init; } = "SFXVolume";
}

public sealed class InternetStatusServiceConfig : ServiceConfigBase
{
    /// <summary>
    /// Starts true and is separate from IsEnabled, which starts false.
    /// </summary>
    public bool TrackStatus { get; init; } = true;

    /// <summary>Seconds of game time between two samples.</summary>
    public float TrackStatusInterval { get; init; } = 1f;
}

public sealed class ExceptionServiceConfig : ServiceConfigBase
{
    public bool TrackExceptions { get; init; } = true;
}

public sealed class GameplayServiceConfig : ServiceConfigBase
{
    public GameplayVariant GameplayVariant { get; init; }
}
