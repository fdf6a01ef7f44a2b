/*
 * Loads, preloads and unloads scenes, with one semaphore letting a single operation run at a time.
 * Each public method takes a turn and then runs a private body that relies on holding it. The
 * bodies call one another directly; calling a public method from inside one would wait forever for
 * the turn its own caller holds. Held preloads stay in a dictionary until a load brings them in or
 * an unload finishes and removes them. Loads and preloads write to the same progress value.
 */
using System.Runtime.CompilerServices;

namespace Core.Services;

/// <summary>
/// The one way in and out for scenes. A level can be preloaded early and finished by an ordinary load. Operations take
/// turns, so that a level on its way in always finds the others gone, and none comes in behind its back.
/// </summary>
public sealed class SceneLoaderService(CoreConfig config) : ServiceBase, ISceneLoaderService, IDisposable
{
    private const int PreloadPriority = -1;

    private readonly ReactiveProperty<float> _progress = new();
    /// <summary>
    /// Preloads that were started with activation held back, by scene name without regard to case.
    /// An entry is removed only once its operation is done.
    /// </summary>
    private readonly Dictionary<string, SceneOperation> _inFlightAdditive = new(StringComparer.OrdinalIgnoreCase);
    private readonly SemaphoreSlim _turn = new(1, 1);

    public ReadOnlyReactiveProperty<float> Progress => _progress;

    public Task LoadSingleAsync(string sceneName) => InTurnAsync(() => LoadSingleNowAsync(sceneName));

    public Task PreloadAdditiveAsync(string sceneName) => InTurnAsync(() => PreloadNowAsync(sceneName));

    public Task LoadAdditiveAsync(string sceneName, bool setIsActive) => InTurnAsync(() => LoadAdditiveNowAsync(sceneName, setIsActive));

    public Task UnloadAsync(string? sceneName) => InTurnAsync(() => UnloadNowAsync(sceneName));

    public Task UnloadLevelsAsync() => InTurnAsync(() => UnloadLevelsExceptAsync(except: null));

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task InTurnAsync(Func<Task> operation)
    {
        // Taken outside the try, so the finally block releases only a turn that was really
        // obtained. An operation that throws still passes the turn on.
        await _turn.WaitAsync();
        try
        {
            await operation();
        }
        finally
        {
            _turn.Release();
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task LoadSingleNowAsync(string sceneName)
    {
        _progress.Value = 0f;
        var operation = Scenes.Load(sceneName, SceneMode.Single)
            ?? throw new InvalidOperationException($"[SceneLoaderService] There is no scene '{sceneName}'.");

        await FollowAsync(operation);
        // FollowAsync stops without publishing the final value, so completion is written here.
        _progress.Value = 1f;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PreloadNowAsync(string sceneName)
    {
        if (Scenes.Find(sceneName) is { IsLoaded: true })
        {
            _progress.Value = 1f;
            return;
        }

        // Other levels leave before this one even starts to preload. A scene that is not a level
        // unloads nothing.
        await UnloadOtherLevelsAsync(sceneName);
        // A repeated preload joins the operation already held instead of loading the scene twice.
        // If none could be started, StartPreload has logged it and the method ends without
        // throwing.
        if ((_inFlightAdditive.GetValueOrDefault(sceneName) ?? StartPreload(sceneName)) is not { } operation)
            return;

        // A held operation is not done until activation is allowed. Waiting for IsDone here would
        // never end and would keep the turn from everyone else.
        await FollowAsync(operation, until: SceneOperation.HeldProgress);
        _progress.Value = Maths.Clamp01(operation.Progress);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task LoadAdditiveNowAsync(string sceneName, bool setIsActive)
    {
        // A scene that is already loaded skips the loading steps but can still be made active
        // below.
        if (FindLoaded(sceneName) is null)
        {
            await UnloadOtherLevelsAsync(sceneName);
            await BringInAsync(sceneName);
            if (setIsActive)
                await SettleAsync(sceneName);
        }

        if (setIsActive)
            MakeActive(sceneName);

        _progress.Value = 1f;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task UnloadNowAsync(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
            return;

        // A held scene is not loaded yet, so the search below would miss it. It is first let in
        // completely and then unloaded like any other.
        await CompleteHeldPreloadAsync(sceneName);
        if (FindLoaded(sceneName) is not { } scene)
            return;

        if (Scenes.Unload(scene) is not { } operation)
        {
            Log.Warning($"[SceneLoaderService] UnloadSceneAsync returned null for '{sceneName}'.");
            return;
        }

        // The turn is kept until the scene is really gone, so the next operation does not find it
        // half unloaded.
        while (!operation.IsDone)
            await Wait.NextFrame();
    }

    /// <summary>A level comes in only once the others are gone, so that two races never meet.</summary>
    private Task UnloadOtherLevelsAsync(string sceneName) =>
        IsLevel(sceneName) ? UnloadLevelsExceptAsync(except: sceneName) : Task.CompletedTask;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task UnloadLevelsExceptAsync(string? except)
    {
        // Held preloads count as well as loaded scenes, and a name found in both is taken once.
        // The list is a snapshot, because every unload changes the sources it was built from. With
        // except "TrackA", a scene named "tracka" stays too.
        var levels = Scenes.Loaded.Where(scene => scene.IsLoaded).Select(scene => scene.Name)
            .Concat(_inFlightAdditive.Keys)
            .Where(name => IsLevel(name) && !string.Equals(name, except, StringComparison.OrdinalIgnoreCase))
            .Distinct(StringComparer.OrdinalIgnoreCase)
            .ToList();
        foreach (var level in levels)
            await UnloadNowAsync(level);
    }

    /// <summary>
    /// The configuration decides: a scene is a level if the settings list a level for it.
    /// </summary>
    private bool IsLevel(string sceneName) => config.SceneLoaderSettings.LevelOfScene(sceneName) is not null;

    public void Dispose()
    {
        _progress.Dispose();
        _turn.Dispose();
    }

    protected override void Prepare(Container container, CoreConfig config)
    {
        Log.Info("SceneLoaderService PrepareService started");
        Log.Info("SceneLoaderService PrepareService completed");
    }

    private SceneOperation? StartPreload(string sceneName)
    {
        _progress.Value = 0f;
        if (Scenes.Load(sceneName, SceneMode.Additive) is not { } operation)
        {
            Log.Error($"[SceneLoaderService] PreloadAdditiveAsync: LoadSceneAsync returned null for '{sceneName}'. "
                + "Проверьте имя сцены и добавление в Build Settings.");
            return null;
        }

        // Set directly after the load starts, so that the scene stops short of activation until
        // BringInAsync or CompleteHeldPreloadAsync allows it.
        operation.AllowActivation = false;
        operation.Priority = PreloadPriority;
        return _inFlightAdditive[sceneName] = operation;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task BringInAsync(string sceneName)
    {
        // A held preload is released rather than loaded again, which would bring in a second copy.
        // Progress continues from where the preload stopped instead of returning to 0.
        if (_inFlightAdditive.TryGetValue(sceneName, out var held))
        {
            held.AllowActivation = true;
            await FollowAsync(held);
            _inFlightAdditive.Remove(sceneName);
            return;
        }

        _progress.Value = 0f;
        // A refused load gets one more try in the next frame. If that fails too, RetryLoadAsync
        // throws and the caller never reaches the activation step.
        await FollowAsync(Scenes.Load(sceneName, SceneMode.Additive) ?? await RetryLoadAsync(sceneName));
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private static async Task<SceneOperation> RetryLoadAsync(string sceneName)
    {
        await Wait.NextFrame();
        if (Scenes.Load(sceneName, SceneMode.Additive) is { } operation)
            return operation;

        var message = $"[SceneLoaderService] LoadSceneAsync returned null for additive scene '{sceneName}'. "
            + "Проверьте имя сцены и File → Build Settings → Scenes In Build.";
        Log.Error(message);
        throw new InvalidOperationException(message);
    }

    /// <summary>
    /// Finishes a preload only so that it can be unloaded, and therefore leaves the published
    /// progress alone.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task CompleteHeldPreloadAsync(string sceneName)
    {
        if (!_inFlightAdditive.TryGetValue(sceneName, out var held))
            return;

        held.AllowActivation = true;
        while (!held.IsDone)
            await Wait.NextFrame();

        _inFlightAdditive.Remove(sceneName);
        // One more frame passes before UnloadNowAsync looks for the scene among the loaded ones.
        await Wait.NextFrame();
    }

    /// <summary>
    /// Publishes progress once a frame until the operation is done or reaches the given limit. With
    /// the default limit of infinity only IsDone ends the loop. The last value is not published, so
    /// callers set it themselves.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task FollowAsync(SceneOperation operation, float until = float.PositiveInfinity)
    {
        while (!operation.IsDone && operation.Progress < until)
        {
            _progress.Value = operation.Progress;
            await Wait.NextFrame();
        }
    }

    /// <summary>
    /// Gives a scene that was just brought in one frame, or two if it is not yet listed as loaded.
    /// It does not report failure; MakeActive checks again and logs.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task SettleAsync(string sceneName)
    {
        await Wait.NextFrame();
        if (FindLoaded(sceneName) is null)
            await Wait.NextFrame();
    }

    private static void MakeActive(string sceneName)
    {
        var scene = FindLoaded(sceneName);
        if (scene is { IsLoaded: true })
        {
            Scenes.Active = scene;
            return;
        }

        Log.Error($"[SceneLoaderService] SetActiveScene skipped: scene '{sceneName}' is not valid or not loaded "
            + $"(valid={scene is not null}, loaded={scene?.IsLoaded == true}).");
    }

    /// <summary>
    /// An exact match wins over one that differs in case: with "Track" and "track" both loaded,
    /// asking for "track" finds the second.
    /// </summary>
    private static Scene? FindLoaded(string sceneName) =>
        FindLoaded(sceneName, StringComparison.Ordinal) ?? FindLoaded(sceneName, StringComparison.OrdinalIgnoreCase);

    private static Scene? FindLoaded(string sceneName, StringComparison comparison) =>
        Scenes.Loaded.FirstOrDefault(scene => scene.IsLoaded && scene.Name.Equals(sceneName, comparison));
}
