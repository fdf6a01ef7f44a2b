namespace Core.Services;

/// <summary>
/// Loads and unloads scenes by name, one operation at a time. At most one level is ever loaded: a level is brought in or
/// preloaded only once every other level, loaded or held, is gone.
/// </summary>
public interface ISceneLoaderService : IService
{
    /// <summary>The most recent load or preload, from 0 to 1.</summary>
    ReadOnlyReactiveProperty<float> Progress { get; }

    /// <summary>Replaces all scenes with this one.</summary>
    Task LoadSingleAsync(string sceneName);

    /// <summary>Loads in the background and holds the scene just short of activation.</summary>
    Task PreloadAdditiveAsync(string sceneName);

    /// <summary>Brings the scene in, completing its held preload if there is one.</summary>
    Task LoadAdditiveAsync(string sceneName, bool setIsActive);

    /// <summary>Unloads the scene if it is loaded or held.</summary>
    Task UnloadAsync(string? sceneName);

    /// <summary>Unloads every level that is loaded or held, whichever race it was for.</summary>
    Task UnloadLevelsAsync();
}
