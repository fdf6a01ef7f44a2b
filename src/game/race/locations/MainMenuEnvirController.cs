/*
 * Picks the backdrop for the biome of the queued race and builds it under EnvirRoot through
 * Scenery. Construct has to run before OnStart, because the load asks the level provider for that
 * biome. The load and OnDestroy both complete the one task behind EnvirReady, whichever comes
 * first.
 */
using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>The menu's backdrop for one biome.</summary>
public sealed record MenuEnvirData(LevelBiom Biome, AssetReference<Template>? Environment);

/// <summary>Sets the menu in the biome of the next race.</summary>
public sealed class MainMenuEnvirController : Component
{
    private readonly TaskCompletionSource _envirReady = new();
    private ILevelProvider _levelProvider = null!;

    public IReadOnlyList<MenuEnvirData> MenuEnvirData { get; init; } = [];

    public Transform? EnvirRoot { get; init; }

    /// <summary>Completes however the load ends, so that the menu opens even without a backdrop.</summary>
    public Task EnvirReady => _envirReady.Task;

    public void Construct(ILevelProvider levelProvider) => _levelProvider = levelProvider;

    protected override void OnStart() => LoadEnvironmentAsync().Forget();

    /// <summary>
    /// Frees those waiting on EnvirReady if the menu goes while the load is still pending; the
    /// later TrySetResult then does nothing.
    /// </summary>
    protected override void OnDestroy() => _envirReady.TrySetResult();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task LoadEnvironmentAsync()
    {
        try
        {
            // The check on the count also keeps the first-entry fallback in FindForBiome from
            // indexing an empty list.
            if (MenuEnvirData.Count == 0 || EnvirRoot is null)
                return;

            var biom = _levelProvider.GetQueuedRaceBiomeForMainMenu();
            if (FindForBiome(biom).Environment is { } environment)
                await Scenery.InstantiateAsync(environment, EnvirRoot.Node, Lifetime);
            else
                Log.Warning($"[MainMenuEnvirController] No valid environment for biom {biom}.");
        }
        finally
        {
            _envirReady.TrySetResult();
        }
    }

    /// <summary>
    /// With only a Forest entry, a queued Desert race gets the Forest backdrop and a warning.
    /// </summary>
    private MenuEnvirData FindForBiome(LevelBiom biom)
    {
        if (MenuEnvirData.FirstOrDefault(entry => entry.Biome == biom) is { } match)
            return match;

        Log.Warning($"[MainMenuEnvirController] No MenuEnvirData for biom {biom}, using first entry.");
        return MenuEnvirData[0];
    }
}
