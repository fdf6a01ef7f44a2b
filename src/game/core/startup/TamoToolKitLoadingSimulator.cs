/*
 * Runs a scripted fill and the toolkit's Initialized event side by side, and lets the event decide
 * when loading is over. Play resets the bar, subscribes Complete and starts the fill. The fill
 * alone never sets IsCompleted; Complete does, after stopping the fill. Stop cancels the fill and
 * drops the subscription, and also runs when the component is disabled.
 */
using System.Runtime.CompilerServices;

namespace Core;

/// <summary>One stretch of the loading bar, in seconds of unscaled time.</summary>
public readonly record struct ProgressStep(float Duration, float TargetProgress, float PauseAfter);

/// <summary>Fills the loading bar with invented progress while the toolkit starts. Only the jump to 100 % is real.</summary>
public sealed class TamoToolKitLoadingSimulator : Component
{
    private readonly Restartable _fill = new();

    public Slider? ProgressSlider { get; init; }
    public Label? PercentLabel { get; init; }

    /// <summary>
    /// The last step ends at 0.95, where the bar waits if the toolkit takes longer than the steps.
    /// </summary>
    public IReadOnlyList<ProgressStep> Steps { get; init; } =
        [new(0.4f, 0.25f, 0.1f), new(0.8f, 0.6f, 0.2f), new(0.6f, 0.85f, 0.15f), new(0.4f, 0.95f, 0f)];

    public Curve? StepEasing { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public bool PlayOnEnable { get; init; } = true;
    public bool HideOnComplete { get; init; } = true;

    public bool IsCompleted { get; private set; }
    public float Progress01 { get; private set; }

    public void Play()
    {
        // Clears an earlier run first, so that a second Play neither subscribes Complete twice nor
        // leaves two fills moving the bar.
        Stop();
        IsCompleted = false;
        SetProgress(0f);

        if (TamoToolKit.Instance.wasInitialized)
        {
            Complete();
            return;
        }

        TamoToolKit.Instance.Initialized += Complete;
        FillAsync(_fill.Restart()).Forget();
    }

    public void Stop()
    {
        _fill.Cancel();
        TamoToolKit.Instance.Initialized -= Complete;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task FillAsync(CancellationToken token)
    {
        foreach (var step in Steps)
        {
            // Each step starts from where the bar stands. From 0.25 to 0.6, an eased value of 0.5
            // gives 0.25 + 0.5 * 0.35 = 0.425.
            var start = Progress01;
            var target = Maths.Clamp01(step.TargetProgress);
            await UnscaledRamp.RunAsync(step.Duration, t => SetProgress(start + Eased(t) * (target - start)), token);

            if (step.PauseAfter > 0f)
                await Wait.UnscaledSeconds(step.PauseAfter, token);
        }
    }

    private float Eased(float t) => StepEasing?.Evaluate(t) ?? t;

    private void Complete()
    {
        // The fill is cancelled before the bar jumps to full, or a later tick could pull it back.
        Stop();
        SetProgress(1f);
        IsCompleted = true;
        if (HideOnComplete)
            Node.Active = false;
    }

    private void SetProgress(float value)
    {
        Progress01 = Maths.Clamp01(value);
        ProgressSlider?.NormalizedValue = Progress01;
        PercentLabel?.Text = $"{Maths.RoundToInt(Progress01 * 100f)}%";
    }
}
