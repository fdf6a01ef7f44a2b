namespace Veldrun.Game.Tests;

/// <summary>The real game on a headless host, with shortcuts for getting to where a test begins.</summary>
public sealed class TestGame : IDisposable
{
    private readonly GameBuild _build;
    private readonly HostSettings _settings;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-");

    /// <summary>Launches from an empty data folder. No frame has run yet, so the saves are loaded but nothing has booted.</summary>
    public TestGame(GameBuild? build = null, HostSettings? settings = null)
    {
        _build = build ?? VeldrunGame.Build;
        _settings = (settings ?? new HostSettings()) with { DataFolder = _folder.FullName };
        Host = new HeadlessHost(_build, _settings);
    }

    public HeadlessHost Host { get; private set; }

    public string DataFolder => _folder.FullName;

    public IGameStateMachine Machine => Resolve<IGameStateMachine>();

    public GameStateId State => Machine.Current.CurrentValue;

    public IEnumerable<string> LoadedScenes => Scenes.Loaded.Select(scene => scene.Name);

    /// <summary>A player who has done all the tutorials, on the race tab of the home screen.</summary>
    public static TestGame InMenu(HostSettings? settings = null)
    {
        var game = new TestGame(settings: settings);
        game.SkipTutorials();
        game.RunUntil(GameStateId.MainMenu);
        game.Settle();
        return game;
    }

    /// <summary>A service of the project or, once that scene is loaded, of the interface.</summary>
    public T Resolve<T>() where T : class => (Scenes.Find(SceneNames.Ui)?.Container ?? Host.Container).Resolve<T>();

    public T Model<T>() where T : ProgressModel => Resolve<IDataService>().Models.Resolve<T>();

    /// <summary>Call before the game boots.</summary>
    public void SkipTutorials()
    {
        var ftue = Model<FTUE_ProgressModel>();
        ftue.CompleteFirstRace();
        ftue.CompleteGarageTutorial();
        ftue.CompleteSpinningTutorial();
    }

    /// <summary>Runs until the state is current. Its entry may still be under way: see <see cref="Settle"/>.</summary>
    public void RunUntil(GameStateId state, float maxSeconds = 60f) => Host.RunUntil(() => State == state, maxSeconds);

    /// <summary>Lets the transition into a resting state finish, curtain and all.</summary>
    public void Settle() => Host.Run(1f);

    /// <summary>Goes from the menu to the start of the next race without waiting for the lobby.</summary>
    public void StartRace()
    {
        Resolve<ILevelProvider>().CacheCurrentLevel();
        Machine.GoToAsync(GameStateId.LevelLoading).Forget();
        RunUntil(GameStateId.Race);
    }

    /// <summary>Closes the game, lets the caller touch its files, and launches it again from the same folder.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Host.Dispose();
        whileClosed?.Invoke();
        Host = new HeadlessHost(_build, _settings);
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Delete(recursive: true);
    }
}
