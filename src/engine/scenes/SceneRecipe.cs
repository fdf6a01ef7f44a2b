namespace Veldrun.Engine;

/// <summary>How to make the scene of a name.</summary>
public sealed record SceneRecipe(string Name, Action<Scene> Build)
{
    /// <summary>Optional heavy work on plain data, done on a worker thread before the scene is built.</summary>
    public Action? Warm { get; init; }
}
