using System.Runtime.CompilerServices;

namespace Core;

/// <summary>The first game code to run: it waits for the toolkit, sets the frame rate and asks for Boot.</summary>
public sealed class AppStartup(IGameStateMachine machine) : IInitializable
{
    public const int DesiredFps = 60;

    private const float StartDelaySeconds = 1f;

    public void Initialize() => StartAsync().Forget();

    public static int ResolveTargetFps(float refreshRate)
    {
        var hertz = Maths.RoundToInt(refreshRate);
        if (hertz < 1)
        {
            Log.Info($"AppStartup: display Hz unknown, using desired FPS {DesiredFps}");
            return DesiredFps;
        }

        var target = Math.Min(hertz, DesiredFps);
        Log.Info($"AppStartup: display={hertz}Hz, desired={DesiredFps}, targetFrameRate={target}");
        return target;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task StartAsync()
    {
        // The interface is loaded right after the toolkit; what it renders on a worker may as well start now.
        Scenes.WarmAhead(SceneNames.Ui);
        await Wait.Seconds(StartDelaySeconds);
        await TamoToolKit.Instance.Initilize();

        Log.Info("AppStartup Initialize");
        App.VSync = false;
        App.TargetFrameRate = ResolveTargetFps(Screen.RefreshRate);
        machine.GoToAsync(GameStateId.Boot).Forget();
    }
}
