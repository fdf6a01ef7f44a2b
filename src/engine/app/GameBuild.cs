namespace Veldrun.Engine;

/// <summary>Everything that a host needs to run a game.</summary>
public sealed record GameBuild
{
    public string Name { get; init; } = "Game";

    public string Version { get; init; } = "0.0.0";

    /// <summary>The first is the one that the game launches into.</summary>
    public IReadOnlyList<SceneRecipe> Scenes { get; init; } = [];

    /// <summary>Fills <see cref="Assets"/> before anything else runs.</summary>
    public Action? RegisterAssets { get; init; }

    /// <summary>
    /// Work on plain data that the game's start will need, such as learning its save format, which a host may run on a
    /// worker while it opens its window, each of its parts on a worker of its own. It must touch nothing that the game's own
    /// start sets up.
    /// </summary>
    public Action? WarmAtLaunch { get; init; }

    /// <summary>The objects that last the whole run; their installers fill the project container.</summary>
    public Template? ProjectContext { get; init; }
}
