/*
 * Chooses between two experience tables by gameplay variant; whoever reads Settings again after
 * ApplyVariant gets the new choice.
 */
namespace RaceSession.Progression;

/// <summary>Holds the experience table of the gameplay variant in force.</summary>
public interface IPlayerXPSettingsProvider
{
    PlayerXPSettings Settings { get; }

    void ApplyVariant(GameplayVariant variant);
}

/// <inheritdoc/>
public sealed class PlayerXPSettingsProvider(PlayerXPSettings defaultSettings, PlayerXPSettings autoModeSettings)
    : IPlayerXPSettingsProvider
{
    private GameplayVariant _variant = GameplayVariant.Default;

    /// <summary>
    /// Every variant but AutoMode gets the default table, as does a provider never given one.
    /// </summary>
    public PlayerXPSettings Settings => _variant == GameplayVariant.AutoMode ? autoModeSettings : defaultSettings;

    public void ApplyVariant(GameplayVariant variant) => _variant = variant;
}
