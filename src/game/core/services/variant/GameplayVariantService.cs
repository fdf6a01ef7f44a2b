/*
 * Takes the variant from the configuration when the services are prepared; a later SetRemoteData
 * replaces it, and readers see whichever was written last.
 */
namespace Core.Services;

/// <summary>Holds the configured gameplay variant.</summary>
public sealed class GameplayVariantService : ServiceBase, IGameplayVariantService
{
    public GameplayVariant GameplayVariant { get; private set; }

    public void SetRemoteData(bool isAutoMode) => GameplayVariant = isAutoMode ? GameplayVariant.AutoMode : GameplayVariant.Default;

    protected override void Prepare(Container container, CoreConfig config) =>
        GameplayVariant = config.GameplayVariantSettings.GameplayVariant;
}
