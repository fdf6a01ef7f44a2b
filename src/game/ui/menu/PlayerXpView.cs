/*
 * Animates the player's experience from what was last shown to what is true now. Each new progress
 * value starts UpdateSlider, which either jumps to the end or replays every gained level and then
 * the remainder, moving the slider a step for each particle that finishes. Finish then shows the
 * final numbers, commits the new baseline and refreshes the icon and visibility. The displayed
 * numbers are kept in fields, and saved with the fill when the component is destroyed.
 */
using System.Runtime.CompilerServices;

namespace UI.MainMenuRaceTab;

/// <summary>
/// The experience bar. Experience is earned while no bar exists, so each new bar starts as the last one was left and
/// replays the gain, level by level, in step with the particles that fly into it.
/// </summary>
public sealed class PlayerXpView : Component
{
    /// <summary>The arrivals that make up one fill.</summary>
    public const int PARTICLES_COUNT = 35;

    // What the bar last showed, so that the next bar starts there.
    private static readonly FloatPref ShownFill = FloatPref.Fraction("PlayerXpProgress");
    private static readonly IntPref ShownLevel = new("PlayerXpLevel", fallback: 1, min: 1);
    private static readonly IntPref ShownXp = IntPref.Count("PlayerXpCurrentXP");
    private static readonly IntPref ShownNextLevelXp = IntPref.Count("PlayerXpNextLevelXP");

    private PlayerXpViewModel _viewModel = null!;
    /// <summary>
    /// Null until the first update finishes. From then on it outranks both the system's baseline
    /// and the saved level, so a level already replayed here is not replayed again.
    /// </summary>
    private int? _lastAnimatedLevel;
    /// <summary>
    /// How many updates are running, since a new progress value can arrive while an earlier one
    /// still awaits its particles.
    /// </summary>
    private int _sliderUpdateDepth;
    private int _displayedLevel;
    private int _displayedCurrentXP;
    private int _displayedNextLevelXP;

    public required Label CurrentXPText { get; init; }

    public required Label NextLevelXPText { get; init; }

    public required Label CurrentLevelText { get; init; }

    public Image? FeatureIcon { get; init; }

    public required Slider ProgressSlider { get; init; }

    /// <summary>Must loop: a fill waits for its arrivals.</summary>
    public required UiParticles XpVFX { get; init; }

    private PlayerXPSystem Xp => _viewModel.XpSystem;

    private int Level => _viewModel.CurrentLevel.CurrentValue;

    /// <summary>The last level that the player has been shown.</summary>
    private int BaselineLevel => _lastAnimatedLevel
        ?? (Xp.HasPendingVisualTransition ? Xp.VisualBaselineLevel : ShownLevel.Read(_displayedLevel));

    public void InjectDependencies(PlayerXpViewModel viewModel)
    {
        _viewModel = viewModel;
        // A pending transition knows the exact numbers from before the gain, so it is preferred to
        // the saved ones.
        if (Xp.HasPendingVisualTransition)
            Display(Xp.VisualBaselineLevel, Xp.VisualBaselineXp, Xp.VisualBaselineNextLevelXp);
        else
            DisplayAsLastLeft();

        viewModel.NextFeatureDescription.CombineLatest(viewModel.NextLevelXP, (_, _) => Unit.Default)
            .Subscribe(_ => RefreshVisibility()).AddTo(this);
        // While an update runs the icon is left alone, as Finish refreshes it.
        viewModel.CurrentLevel.Where(_ => _sliderUpdateDepth == 0).Subscribe(_ => RefreshIcon()).AddTo(this);
        // Subscribed last, because the current value is delivered at once and the update it starts
        // relies on the numbers displayed above.
        viewModel.Progress.Subscribe(progress => UpdateSlider(Maths.Clamp01(progress)).Forget()).AddTo(this);
    }

    protected override void OnEnable() => RefreshVisibility();

    protected override void OnDestroy()
    {
        ShownFill.Write(ProgressSlider.Value);
        ShownLevel.Write(_displayedLevel);
        ShownXp.Write(_displayedCurrentXP);
        ShownNextLevelXp.Write(_displayedNextLevelXP);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task UpdateSlider(float progress)
    {
        // Read before the first await, so that the replay and Finish use the same level and
        // experience even if the player gains more meanwhile.
        var (level, xp) = (Level, _viewModel.CurrentXP.CurrentValue);
        var levelled = BaselineLevel < level;
        var fill = ShownFill.Read();
        var reveal = new TaskCompletionSource();
        _sliderUpdateDepth++;
        try
        {
            // With a level gained, only the garage's case skips the replay. Without one, the
            // replay is skipped when the fill and the number already match.
            var skips = levelled ? _viewModel.ShouldSkipGarageUnlockPresentation() : IsAt(fill, progress, xp);
            ProgressSlider.Value = skips ? progress : fill;
            // Leaving here still runs the finally block, so rewards are granted and the baseline
            // is committed without an animation.
            if (skips)
                return;

            XpVFX.Node.Active = true;
            XpVFX.Play();
            if (levelled)
                await ReplayLevelUpsAsync(level, reveal);

            // After a level-up the bar stands at 0 with 0 experience, so a gain that ends exactly
            // on the new level needs no further fill.
            if (!IsAt(ProgressSlider.Value, progress, xp))
                await AnimateSliderWithParticlesAsync(progress, xp);
        }
        finally
        {
            // Releases the card even when the replay fails before its first full bar. After a
            // normal replay the task is already complete and this does nothing.
            reveal.TrySetResult();
            Finish(level, xp, levelled);
        }
    }

    private bool IsAt(float fill, float progress, int xp) => _displayedCurrentXP == xp && Maths.Approximately(fill, progress);

    /// <summary>One full bar for each level gained. The new feature's card waits, unseen, for the first of them.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ReplayLevelUpsAsync(int targetLevel, TaskCompletionSource reveal)
    {
        _viewModel.TryShowUnlockFeatureDialog(reveal.Task, startHidden: true);
        // From baseline 3 to level 5 this fills the bars of levels 3 and 4, showing 4 and then 5
        // after them.
        for (var level = BaselineLevel; level < targetLevel; level++)
        {
            await AnimateSliderWithParticlesAsync(1f, Xp.GetXpRequiredForLevel(level));
            reveal.TrySetResult();
            Display(level + 1, 0, Xp.GetXpRequiredForLevel(level + 1));
            ProgressSlider.Value = 0f;
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task AnimateSliderWithParticlesAsync(float targetFill, int endXp)
    {
        var (startFill, startXp, arrived) = (ProgressSlider.Value, _displayedCurrentXP, 0);
        void OnArrival()
        {
            // The cap lets the wait below test for equality, however many more particles finish
            // before it resumes.
            arrived = Math.Min(arrived + 1, PARTICLES_COUNT);
            ProgressSlider.Value = MathF.Min(startFill + (targetFill - startFill) / PARTICLES_COUNT * arrived, targetFill);
            // Whole steps lose the remainder: a gain of 100 moves by 2 for each arrival and
            // reaches 70 at the last. The Display after the wait puts the exact number in.
            CurrentXPText.SetNumber(startXp + (endXp - startXp) / PARTICLES_COUNT * arrived);
        }

        XpVFX.ParticleFinished += OnArrival;
        try
        {
            await Wait.Until(() => arrived == PARTICLES_COUNT, Lifetime);
            ProgressSlider.Value = targetFill;
            Display(_displayedLevel, endXp, _displayedNextLevelXP);
        }
        finally
        {
            XpVFX.ParticleFinished -= OnArrival;
        }
    }

    private void Finish(int level, int xp, bool levelled)
    {
        // Only the last of the overlapping updates stops the particles, which the others still
        // count.
        if (--_sliderUpdateDepth == 0)
            XpVFX.Stop();

        if (levelled)
            Xp.GrantPendingPostTableRewards();

        Display(level, xp, _viewModel.NextLevelXP.CurrentValue);
        // Set before RefreshIcon, which compares the level with this baseline to choose the icon.
        _lastAnimatedLevel = level;
        Xp.CommitVisualBaseline();
        RefreshIcon();
        RefreshVisibility();
    }

    private void DisplayAsLastLeft() => Display(
        ShownLevel.Read(Level),
        ShownXp.Read(_viewModel.CurrentXP.CurrentValue),
        ShownNextLevelXp.Read(_viewModel.NextLevelXP.CurrentValue));

    private void Display(int level, int xp, int nextLevelXp)
    {
        CurrentLevelText.SetNumber(_displayedLevel = level);
        CurrentXPText.SetNumber(_displayedCurrentXP = xp);
        NextLevelXPText.SetNumber(_displayedNextLevelXP = nextLevelXp);
    }

    /// <summary>The icon is what the bar is filling towards, which lags behind while a level-up is still to be replayed.</summary>
    private void RefreshIcon()
    {
        // At level 5 with only level 4 shown, this is the feature of level 5. Once 5 has been
        // shown, it is that of level 6.
        var goal = Level == BaselineLevel ? _viewModel.NextFeatureDescription : _viewModel.PreviousFeatureDescription;
        FeatureIcon?.Sprite = goal.CurrentValue?.FeatureIcon;
        FeatureIcon?.Enabled = FeatureIcon.Sprite is not null;
    }

    private void RefreshVisibility()
    {
        // A requirement of 0 or of int.MaxValue does not count as a level to fill towards.
        var wanted = _viewModel.NextFeatureDescription.CurrentValue is not null
            || _viewModel.NextLevelXP.CurrentValue is > 0 and < int.MaxValue;
        // The bar may appear at any time, but is hidden only when no update is running, so a
        // replay is not cut off. Finish checks again.
        if (wanted || _sliderUpdateDepth == 0)
            Node.Active = wanted;
    }
}
