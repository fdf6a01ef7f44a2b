using System.Runtime.CompilerServices;

namespace Core.Tools;

/// <summary>The frame-by-frame ramp behind fades that must run while the game is paused or slowed.</summary>
public static class UnscaledRamp
{
    /// <summary>Reports progress from 0 to 1 once a frame. Returns false, without a last report, when cancelled.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public static async Task<bool> RunAsync(float seconds, Action<float> apply, CancellationToken token = default)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            if (token.IsCancellationRequested)
                return false;

            elapsed += Time.UnscaledDelta;
            apply(Maths.Clamp01(elapsed / seconds));
            await Wait.NextFrame();
        }

        if (token.IsCancellationRequested)
            return false;

        apply(1f);
        return true;
    }
}
