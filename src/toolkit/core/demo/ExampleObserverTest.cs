/*
 * Starts the toolkit without waiting for it, then runs a routine in which clicks alternately start
 * and complete a level, each reported to analytics and shown in the label. The first scene of the
 * build is also loaded once per process, guarded by a static flag.
 */
using System.Runtime.CompilerServices;
using Veldrun.Engine.Hosting;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>For a demonstration scene: starts the toolkit, and lets clicks start and complete levels.</summary>
public sealed class ExampleObserverTest : Component
{
    private const int LevelsPerCycle = 3;
    private const float ClickPauseSeconds = 0.1f;

    private static readonly Color ClosedColor = new(0f, 1f, 1f, 1f);

    private static bool _loaded;

    static ExampleObserverTest() => ProcessState.OnReset(() => _loaded = false);

    /// <summary>The button that the scene binds to <see cref="showRW"/>.</summary>
    public required Button Rw { get; init; }

    public required Label LevelText { get; init; }

    public required Label CooldownText { get; init; }

    public void showRW() => TamoToolKit.Instance.adManager.ShowRewardedAd(
        "TEST", rwCompleted: () => Rw.Interactable = false, rwClosed: () => Rw.Node.Require<Image>().Color = ClosedColor);

    protected override void OnStart()
    {
        TamoToolKit.Instance.Initilize().ForgetQuietly();
        CooldownText.Text = "";
        StartRoutine(PlayLevelsAsync);
        if (_loaded)
            return;

        // Set before the load and kept in a static field, so that if the loaded scene holds this
        // component too, its OnStart stops above instead of loading again.
        _loaded = true;
        Scenes.Load(Host.Current.Build.Scenes[0].Name, SceneMode.Single);
    }

    /// <summary>
    /// A click counts on release: the first wait ends when the pointer is down, the second when it
    /// is up.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task NextClickAsync(CancellationToken token)
    {
        await Wait.Until(() => Input.PointerHeld, token);
        await Wait.While(() => Input.PointerHeld, token);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PlayLevelsAsync(CancellationToken token)
    {
        // The loop has no end of its own; it stops when a wait is cancelled through the token or
        // something throws.
        for (var level = 1; ; level++)
        {
            await NextClickAsync(token);
            // Integer division: levels 1 and 2 give 0, levels 3 to 5 give 1.
            TamoToolKit.Instance.analyticsManager.SendLevelStart(level, level / LevelsPerCycle, level, "Regular");
            LevelText.Text = $"Level = {level}";
            await Wait.Seconds(ClickPauseSeconds, token);

            await NextClickAsync(token);
            TamoToolKit.Instance.analyticsManager.SendLevelCompleted();
            LevelText.Text = $"Level completed = {level}";
            await Wait.Seconds(ClickPauseSeconds, token);
        }
    }
}
