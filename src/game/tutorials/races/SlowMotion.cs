using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>All but stops the race for a lesson, and lets it go again.</summary>
internal static class SlowMotion
{
    public const float SlowedTimeScale = 0.001f;

    /// <summary>Seconds of unscaled time after a prompt appears in which steering still does not count.</summary>
    public const float TutorialPostDialogIgnoreInputSeconds = 0.5f;

    private const float TutorialTimeScaleRampSeconds = 0.4f;

    public static Task SlowDownAsync(CancellationToken token) =>
        EaseAsync(Maths.Approximately(Time.Scale, 0f) ? 1f : Time.Scale, SlowedTimeScale, token);

    /// <summary>Gives the player a moment to read the prompt before their steering answers it.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public static async Task ReturnSteeringAsync(CancellationToken token)
    {
        await Wait.UnscaledSeconds(TutorialPostDialogIgnoreInputSeconds, token);
        FirstRaceTutorialInputSuppression.SetActive(false);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public static async Task SmoothResumeGameplayAsync(CancellationToken token)
    {
        await EaseAsync(Time.Scale, 1f, token);
        RestoreGameplayImmediate();
    }

    public static void RestoreGameplayImmediate()
    {
        FirstRaceTutorialInputSuppression.SetActive(false);
        Time.Scale = 1f;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task EaseAsync(float from, float to, CancellationToken token)
    {
        from = Maths.Clamp01(from);
        var seconds = Maths.Approximately(from, to) ? 0f : TutorialTimeScaleRampSeconds;
        await UnscaledRamp.RunAsync(seconds, t => Time.Scale = Maths.Lerp(from, to, t), token);
        token.ThrowIfCancellationRequested();
    }
}
