/*
 * Runs the scene loader on a headless host with three small scenes and checks what is loaded,
 * held, active or gone. Home is an ordinary scene, while Level and Other are levels because the
 * loader's settings name them. Await and Frames drive the host on until a task ends or some frames
 * have passed. Each time a level is built it reports to MeetLevels, which counts it and notes any
 * other level loaded at that moment, and the tests read those notes afterwards.
 */
namespace Veldrun.Game.Tests;

public sealed class SceneLoaderTests : IDisposable
{
    /// <summary>
    /// The two levels come from different parts of the settings, a biome and a feature's tutorial,
    /// so the tests cover both ways for a scene to count as a level.
    /// </summary>
    private readonly SceneLoaderService _loader = new(new CoreConfig
    {
        SceneLoaderSettings = new()
        {
            LevelBioms = [new() { Levels = [new() { SceneName = "Level" }] }],
            LevelFeatureTutorialConfigs = [new() { Feature = GameFeatureProgressID.Tricks, Level = new() { SceneName = "Other" } }],
        },
    });

    private readonly HeadlessHost _host;
    /// <summary>
    /// Grows by one entry with each level built, in step with _builds. Home adds to neither, as its
    /// recipe does nothing.
    /// </summary>
    private readonly List<string> _levelsMet = [];
    private int _builds;

    public SceneLoaderTests() =>
        _host = new HeadlessHost(new GameBuild
        {
            Scenes =
            [
                new SceneRecipe("Home", _ => { }),
                new SceneRecipe("Level", _ => MeetLevels("Level")),
                new SceneRecipe("Other", _ => MeetLevels("Other")),
            ],
        });

    /// <summary>
    /// Two preloads of one scene are asked for together, and a single build at the end shows that
    /// they share it. Until the load, nothing is built and progress stays at 0.9, even after more
    /// frames.
    /// </summary>
    [Fact]
    public void A_preload_holds_the_scene_back_until_a_load_completes_it()
    {
        _host.Await(Task.WhenAll(_loader.PreloadAdditiveAsync("Level"), _loader.PreloadAdditiveAsync("Level")));
        _host.Frames(5);
        Assert.Equal((0, 0.9f), (_builds, _loader.Progress.CurrentValue));

        _host.Await(_loader.LoadAdditiveAsync("Level", setIsActive: true));
        _host.Frames(5);
        Assert.Equal((1, 1f, "Level"), (_builds, _loader.Progress.CurrentValue, Scenes.Active.Name));
    }

    [Fact]
    public void Unloading_a_held_preload_leaves_nothing_behind()
    {
        _host.Await(_loader.PreloadAdditiveAsync("Level"));

        _host.Await(_loader.UnloadAsync("Level"));
        Assert.Null(Scenes.Find("Level"));

        // Loading the same scene again shows that the dropped preload does not block its name.
        // Home stays active because this load does not ask to be made active.
        _host.Await(_loader.LoadAdditiveAsync("Level", setIsActive: false));
        Assert.NotNull(Scenes.Find("Level"));
        Assert.Equal("Home", Scenes.Active.Name);
    }

    [Fact]
    public void A_loaded_scene_is_found_in_any_letter_case()
    {
        _host.Await(_loader.LoadAdditiveAsync("Level", setIsActive: false));

        // The scene is already there, so this call only makes it active, and the build count stays
        // at 1.
        _host.Await(_loader.LoadAdditiveAsync("LEVEL", setIsActive: true));

        Assert.Equal((1, "Level"), (_builds, Scenes.Active.Name));
    }

    [Fact]
    public void An_unknown_scene_fails_a_load_but_only_logs_for_a_preload()
    {
        _host.Await(_loader.UnloadAsync("Nowhere"));
        _host.Await(_loader.PreloadAdditiveAsync("Nowhere"));
        // One error for the two calls together, which is checked before the load adds its own.
        Assert.Single(_host.Errors);

        var failure =
            Assert.Throws<InvalidOperationException>(() => _host.Await(_loader.LoadAdditiveAsync("Nowhere", setIsActive: true)));
        Assert.Equal(failure.Message, _host.Errors[^1]);
    }

    [Fact]
    public void A_scene_gone_before_it_can_be_made_active_is_reported_and_the_load_still_completes()
    {
        // The task is kept and not awaited, so the test can step in between the scene's appearance
        // and its being made active.
        var load = _loader.LoadAdditiveAsync("Level", setIsActive: true);
        _host.RunUntil(() => Scenes.Find("Level") is not null);
        Scenes.Unload(Scenes.Find("Level")!);

        _host.Await(load);
        Assert.Equal(
            "[SceneLoaderService] SetActiveScene skipped: scene 'Level' is not valid or not loaded (valid=False, loaded=False).",
            Assert.Single(_host.Errors));
        Assert.Equal(("Home", 1f), (Scenes.Active.Name, _loader.Progress.CurrentValue));
    }

    /// <summary>
    /// Takes the levels through loads, held preloads and requests made at once, and after each
    /// stage Home stays with just one level beside it.
    /// </summary>
    [Fact]
    public void A_level_comes_in_only_once_every_other_level_loaded_or_held_is_gone()
    {
        _host.Await(_loader.LoadAdditiveAsync("Home", setIsActive: true));
        _host.Await(_loader.LoadAdditiveAsync("Level", setIsActive: true));
        _host.Await(_loader.LoadAdditiveAsync("Other", setIsActive: true));
        Assert.Equal(["Home", "Other"], Loaded());

        _host.Await(_loader.PreloadAdditiveAsync("Level"));
        _host.Await(_loader.PreloadAdditiveAsync("Other"));
        _host.Await(_loader.LoadAdditiveAsync("other", setIsActive: true));
        Assert.Equal(["Home", "Other"], Loaded());

        // Asked for together, as a state on its way out and the next one might: each waits for the other's turn.
        _host.Await(Task.WhenAll(
            _loader.PreloadAdditiveAsync("Level"), _loader.LoadAdditiveAsync("Other", setIsActive: true),
            _loader.LoadAdditiveAsync("Level", setIsActive: true)));
        Assert.Equal(["Home", "Level"], Loaded());
        // Counts the level builds of the whole test, and each entry must end in "none", so no
        // level was built while the other was loaded.
        Assert.Equal(7, _levelsMet.Count);
        Assert.All(_levelsMet, met => Assert.EndsWith(": none", met));
    }

    [Fact]
    public void Unloading_the_levels_takes_every_loaded_and_held_level_and_nothing_else()
    {
        _host.Await(_loader.LoadAdditiveAsync("Home", setIsActive: true));
        _host.Await(_loader.LoadAdditiveAsync("Level", setIsActive: true));
        // Loaded past the loader, so UnloadLevelsAsync has to find a level that it was never asked
        // to load.
        Scenes.Load("Other");
        _host.RunUntil(() => Scenes.Find("Other") is not null);

        _host.Await(_loader.UnloadLevelsAsync());
        Assert.Equal(["Home"], Loaded());

        _host.Await(_loader.PreloadAdditiveAsync("Other"));
        _host.Await(_loader.UnloadLevelsAsync());
        // Gives a held scene that was not really dropped some frames in which to turn up.
        _host.Frames(5);
        Assert.Equal(["Home"], Loaded());
    }

    public void Dispose() => _host.Dispose();

    private List<string> Loaded() => [.. Scenes.Loaded.Select(scene => scene.Name)];

    /// <summary>Notes, as a level is built, which other levels it finds loaded.</summary>
    private void MeetLevels(string level)
    {
        _builds++;
        // The "or" belongs to the pattern, so the test after && applies to both names. Home is
        // left out, and so is the level being built.
        var others = Scenes.Loaded.Select(scene => scene.Name).Where(name => name is "Level" or "Other" && name != level).ToList();
        _levelsMet.Add($"{level}: {(others.Count == 0 ? "none" : string.Join(", ", others))}");
    }
}
