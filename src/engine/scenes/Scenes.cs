namespace Veldrun.Engine;

/// <summary>The loaded scenes, and loading more by name.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, SceneRecipe> Recipes = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly List<SceneOperation> Operations = [];
    private static readonly Dictionary<string, Task> Warming = new(StringComparer.OrdinalIgnoreCase);
    private static Scene? _activating;
    private static Scene? _active;

    static Scenes() => ProcessState.OnReset(() =>
    {
        Recipes.Clear();
        LoadedScenes.Clear();
        Operations.Clear();
        Warming.Clear();
        (_activating, _active, ActiveChanged) = (null, null, null);
        Persistent = NewPersistentScene();
    });

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveChanged;

    /// <summary>Holds the project container and whatever outlives scene changes. It is not among <see cref="Loaded"/>.</summary>
    public static Scene Persistent { get; private set; } = NewPersistentScene();

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>The scene whose atmosphere is shown, and that new objects without a parent or a container join.</summary>
    public static Scene Active
    {
        get => _active ?? Persistent;
        set
        {
            var previous = Active;
            _active = value;
            if (value != previous)
                Guard.Run(() => ActiveChanged?.Invoke(previous, value));
        }
    }

    /// <summary>The scene that makes objects right now: one being activated comes before the active one.</summary>
    internal static Scene Current => _activating ?? Active;

    public static void Register(SceneRecipe recipe) => Recipes[recipe.Name] = recipe;

    public static Scene? Find(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Starts a load; none when no scene has that name.</summary>
    public static SceneOperation? Load(string name, SceneMode mode = SceneMode.Additive)
    {
        if (!Recipes.TryGetValue(name, out var recipe))
            return null;

        var warming = Warming.Remove(recipe.Name, out var early) ? Background.Join(early)
            : recipe.Warm is { } warm ? Background.Run(warm) : Task.CompletedTask;
        warming.Forget();
        return Begin(warming, () =>
        {
            if (mode == SceneMode.Single)
                UnloadAll();
            Activate(recipe);
        });
    }

    /// <summary>
    /// Starts the heavy work of a scene that is sure to be loaded soon, so that it runs on a worker while other things go on.
    /// The next load of that scene takes it over, and still resumes in a later frame, as a load always does.
    /// </summary>
    public static void WarmAhead(string? name)
    {
        if (name is not null && Recipes.TryGetValue(name, out var recipe) && recipe.Warm is { } warm && !Warming.ContainsKey(recipe.Name))
            Warming[recipe.Name] = Background.Start(warm);
    }

    /// <summary>Starts an unload; none when the scene is not loaded.</summary>
    public static SceneOperation? Unload(Scene scene) =>
        LoadedScenes.Contains(scene) ? Begin(Task.CompletedTask, () => UnloadNow(scene)) : null;

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes)
        {
            if (scene.FindFirst<T>(includeInactive) is { } match)
                return match;
        }

        return Persistent.FindFirst<T>(includeInactive);
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. LoadedScenes.Append(Persistent).SelectMany(scene => scene.FindAll<T>(includeInactive))];

    /// <summary>Brings up the project context, then the first scene, which already counts as loaded and active for it.</summary>
    internal static void Launch(Template? projectContext, string? firstScene)
    {
        var recipe = firstScene is null ? null : Recipes[firstScene];
        var scene = recipe is null ? null : Open(recipe);
        Activate(Persistent, persistent =>
        {
            if (projectContext is not null)
                persistent.Add(projectContext.Build());
        });

        if (recipe is not null && scene is not null)
        {
            recipe.Warm?.Invoke();
            Activate(scene, recipe.Build);
        }
    }

    internal static void AdvanceOperations()
    {
        if (Operations.Count == 0)
            return;

        foreach (var operation in Operations.OrderByDescending(operation => operation.Priority).ToArray())
            operation.Advance();
        Operations.RemoveAll(operation => operation.IsDone);
    }

    internal static void FixedTick()
    {
        Persistent.Container.FixedTick();
        foreach (var scene in LoadedScenes)
            scene.Container.FixedTick();
    }

    internal static void Tick()
    {
        Persistent.Container.Tick();
        foreach (var scene in LoadedScenes)
            scene.Container.Tick();
    }

    internal static void Shutdown()
    {
        ActiveChanged = null;
        UnloadAll();
        Persistent.Unload();
    }

    private static Scene NewPersistentScene() => new("Persistent", null) { IsLoaded = true };

    private static SceneOperation Begin(Task preparation, Action finish)
    {
        var operation = new SceneOperation(preparation, finish);
        Operations.Add(operation);
        return operation;
    }

    private static Scene Open(SceneRecipe recipe)
    {
        var scene = new Scene(recipe.Name, Persistent.Container) { IsLoaded = true };
        LoadedScenes.Add(scene);
        if (Active == Persistent)
            Active = scene;
        return scene;
    }

    private static void Activate(SceneRecipe recipe) => Activate(Open(recipe), recipe.Build);

    private static void Activate(Scene scene, Action<Scene> build)
    {
        _activating = scene;
        scene.Activate(build);
        _activating = null;
    }

    private static void UnloadAll()
    {
        while (LoadedScenes.Count > 0)
            UnloadNow(LoadedScenes[^1]);
    }

    private static void UnloadNow(Scene scene)
    {
        if (!LoadedScenes.Remove(scene))
            return;

        scene.Unload();
        if (Active == scene)
            Active = LoadedScenes.Count > 0 ? LoadedScenes[^1] : Persistent;
    }
}
