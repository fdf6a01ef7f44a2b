/*
 * Steps a label through its texts in a routine that Show starts. Hide stops that routine before
 * destroying the node the label animation belongs to.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.UIElements;

/// <summary>"Loading" with dots that count up. Hiding destroys it.</summary>
public sealed class BasicLoadingScreen : LoadingScreen
{
    private static readonly string[] Texts = ["Loading", "Loading.", "Loading..", "Loading..."];

    public required Label LoadingText { get; init; }

    /// <summary>Real seconds between two texts.</summary>
    public float LoadingTextAnimationTick { get; init; } = 0.2f;

    public override void Show() => StartRoutine(AnimateAsync);

    public override void Hide()
    {
        StopAllRoutines();
        Node.Destroy();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task AnimateAsync(CancellationToken token)
    {
        // The index runs 0, 1, 2, 3 and wraps to 0. The loop has no exit of its own, so it relies
        // on being stopped.
        for (var i = 0; ; i = (i + 1) % Texts.Length)
        {
            LoadingText.Text = Texts[i];
            await Wait.RealSeconds(LoadingTextAnimationTick, token);
        }
    }
}
