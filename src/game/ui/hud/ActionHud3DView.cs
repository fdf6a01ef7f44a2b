/*
 * Turns the view model's action, trick and takedown streams into labels, animator triggers, sounds
 * and tweens. OnCreate makes the subscriptions, so InjectDependencies has to run before it. The
 * points label and the multiplier slots have two writers: the plain streams, and the tween that
 * Accrue starts for a landed trick's bonus. While _accrual is set the streams are shut out, and
 * EndAccrual lets them back in. A failure borrows the name label, which ShowAction restores when
 * the next action begins.
 */
namespace UI.HUD;

/// <summary>The animated action panel: the action's name and points, its turns, a flourish when a trick ends, and takedowns.</summary>
public sealed class ActionHud3DView : Component
{
    private const int NoSlot = -1;
    private const float FollowRate = 10f;
    private const float ShortestAccrualSeconds = 0.05f;
    private const float PitchPerTurn = 0.1f;
    private const float PunchScale = 0.3f;
    private const float PunchSeconds = 0.75f;
    private const float ShakeStrength = 2f;
    private const float ShakeSeconds = 1f;
    private const int ShakeSwings = 20;

    private ActionHudViewModel _viewModel = null!;
    private int _pointsPerTurnover;
    /// <summary>
    /// Either NoSlot or the current number of turns, which may lie past the end of the slot list;
    /// readers therefore check the range or use ElementAtOrDefault.
    /// </summary>
    private int _currentSlot = NoSlot;
    private float _xLerpSpeed = FollowRate;
    private Tween? _slotHide;
    private Tween? _accrual;

    public required Node ActionBody { get; init; }

    public required Label ActionNameText { get; init; }

    public required Label ActionPointsText { get; init; }

    public required Label TakedownNameText { get; init; }

    public required Label TakedownPointsText { get; init; }

    /// <summary>Slot n stands for n turns.</summary>
    public required IReadOnlyList<Node> ActionPointsMultiplyers { get; init; }

    public required IReadOnlyList<Label> ActionPointsMultiplierText { get; init; }

    public required AudioSource SuccsesBoostSound { get; init; }

    public required AudioSource FailedBoostSound { get; init; }

    public required AudioSource ScoreLoop { get; init; }

    /// <summary>Answers "IsActive" and "IsInactive", as does <see cref="TakedownAnimator"/>.</summary>
    public required Animator Animator { get; init; }

    public required Animator TakedownAnimator { get; init; }

    public float MultiplierAppearanceAnimationDuration { get; init; } = 0.5f;

    public float BoostAccrueDuration { get; init; } = 1f;

    public void InjectDependencies(ActionHudViewModel viewModel, TricksOneSwipeSettings settings)
    {
        (_viewModel, _pointsPerTurnover) = (viewModel, settings.AdditionalPointsForEachTurnover);
        LabelSlots();
    }

    public void SetXLerpSpeed(float speed) => _xLerpSpeed = speed;

    /// <summary>Eases the panel a frame's worth towards a point.</summary>
    public void MoveTowards(Vector3 point)
    {
        // At a rate of 10, a frame of 0.016 s covers 16% of the way left on that axis. The clamp
        // matters on long frames: 0.2 s would give 2 and throw the panel past the point, as the
        // unclamped lerp wouldn't stop it.
        var follow = Vector3.Clamp(new Vector3(_xLerpSpeed, FollowRate, FollowRate) * Time.Delta, Vector3.Zero, Vector3.One);
        ActionBody.Transform.Position = Vector3.LerpUnclamped(ActionBody.Transform.Position, point, follow);
    }

    protected override void OnCreate()
    {
        _viewModel.ActionName.Subscribe(name => ActionNameText.Text = name).AddTo(this);
        _viewModel.TakedownName.Subscribe(name => TakedownNameText.Text = name).AddTo(this);
        // Points that arrive during an accrual are dropped, not queued, which is why EndAccrual
        // reads the current value itself.
        _viewModel.ActionPoints.Where(_ => _accrual is null).Subscribe(points => ActionPointsText.WritePoints(points)).AddTo(this);
        _viewModel.TakedownPoints.Subscribe(points => TakedownPointsText.WritePoints(points, "+")).AddTo(this);
        _viewModel.IsActionActive.Subscribe(ShowAction).AddTo(this);
        _viewModel.IsTakedownActionActive.Subscribe(ShowTakedown).AddTo(this);
        _viewModel.ActionPointsMultiplier.Where(_ => _accrual is null).Subscribe(ShowTurns).AddTo(this);
        _viewModel.SuccsesBoostCommand.Subscribe(OnTrickEnded).AddTo(this);
        // A total of 0 would make the tween run from 1 down to 0 and briefly show a point that
        // nobody earned.
        _viewModel.TrickBoostHud.Where(bonus => bonus.BonusTotal > 0).Subscribe(Accrue).AddTo(this);
        // Comes after the subscriptions, because a reactive property hands over its current value
        // on subscribing and ShowAction or ShowTakedown might switch these nodes on.
        TakedownNameText.Node.Active = ActionBody.Active = false;
    }

    protected override void OnDestroy()
    {
        _slotHide?.Kill();
        _accrual?.Kill();
    }

    private static void Cue(Animator animator, bool active)
    {
        // A trigger stays set until a transition uses it, so a quick on and off could otherwise
        // leave both set and play the outdated cue later.
        animator.ResetTrigger(active ? "IsInactive" : "IsActive");
        animator.SetTrigger(active ? "IsActive" : "IsInactive");
    }

    private static void Punch(Transform transform)
    {
        // Completing the earlier punch brings the scale back to rest; a new one started halfway
        // would take the swollen scale as its base.
        Tweens.Kill(transform, complete: true);
        transform.TweenPunchScale(PunchScale, PunchSeconds).SetEase(Ease.InOutQuad);
    }

    private void ShowAction(bool active)
    {
        ActionNameText.Color = Color.White;
        if (active)
        {
            // A failure wrote over the name, and the next trick may well have the same one.
            ActionNameText.Text = _viewModel.ActionName.CurrentValue;
            ActionBody.Active = true;
        }

        Cue(Animator, active);
    }

    private void ShowTakedown(bool active)
    {
        // A takedown can come without an action, so it switches the body on as well. Neither node
        // is switched off here; going away is left to the "IsInactive" cue.
        if (active)
            ActionBody.Active = TakedownNameText.Node.Active = true;
        Cue(TakedownAnimator, active);
    }

    private void ShowTurns(int turns)
    {
        // A hide still pending from the step from 1 to 2 turns would switch slot 1 off even if a
        // new trick had brought it back meanwhile.
        _slotHide?.Kill();
        var previous = ActionPointsMultiplyers.ElementAtOrDefault(_currentSlot);
        // Slot 0 is never chosen by turns; it appears only as Accrue's fallback.
        ShowSlot(turns < 1 ? NoSlot : turns);
        if (turns >= 1 && previous is not null)
            _slotHide = Tween.After(MultiplierAppearanceAnimationDuration, () => previous.Active = false).Unscaled();
    }

    private void ShowSlot(int slot)
    {
        // NoSlot matches no index, so it hides them all.
        _currentSlot = slot;
        for (var i = 0; i < ActionPointsMultiplyers.Count; i++)
            ActionPointsMultiplyers[i].Active = i == slot;
    }

    private void LabelSlots()
    {
        // At 50 points a turn, slot 3 gets 150. Besides the first labelling, this undoes the
        // countdown that an accrual wrote into its slot.
        for (var i = 0; i < ActionPointsMultiplierText.Count; i++)
            ActionPointsMultiplierText[i].WritePoints(i * _pointsPerTurnover, "+");
    }

    private void OnTrickEnded(TrickEnd trick)
    {
        if (!trick.Success)
        {
            ShowFailure();
            return;
        }

        // Three turns play at 1 + 3 × 0.1 = 1.3 times the normal pitch.
        SuccsesBoostSound.Pitch = 1f + trick.Multiplier * PitchPerTurn;
        SuccsesBoostSound.Play();
        ScoreLoop.Play();
        Punch(ActionPointsText.Transform);
        if (ActionPointsMultiplyers.ElementAtOrDefault(_currentSlot) is { } slot)
            Punch(slot.Transform);
    }

    private void ShowFailure()
    {
        FailedBoostSound.Play();
        (ActionNameText.Color, ActionNameText.Text) = (Color.Red, "Failed");

        var label = ActionNameText.RectTransform;
        // Has to come before the position is read: completing an earlier shake returns the label
        // to its place, whereas a jolted position taken as rest would shift the label for good.
        Tweens.Kill(label, complete: true);
        var rest = label.AnchoredPosition;
        // The remaining share runs from 1 to 0 and scales the offset, so halfway through the label
        // strays by at most 2 × 0.5 = 1 on an axis, and it ends exactly at rest.
        Tween.To(1f, 0f, ShakeSeconds, left => label.AnchoredPosition = rest + Jolt(left) * ShakeStrength * left)
            .SetEase(Ease.Linear)
            .SetTarget(label)
            .SetLink(label.Node);

        // Over one shake X makes 20π / 2π = 10 full swings and Y 46 / 2π, about 7.3, so the two
        // drift apart and the label doesn't just slide along one diagonal.
        static Vector2 Jolt(float phase) => new(MathF.Sin(phase * ShakeSwings * MathF.PI), MathF.Sin(phase * ShakeSwings * 2.3f));
    }

    // The bonus drains out of its slot and into the points.
    private void Accrue(TrickBoostHudData bonus)
    {
        _accrual?.Kill();
        // Fixed for the whole accrual, since ShowSlot overwrites _currentSlot with NoSlot at the
        // end. Without a valid slot the bonus drains from slot 0.
        var slot = _currentSlot >= 0 && _currentSlot < ActionPointsMultiplyers.Count ? _currentSlot : 0;
        // The floor keeps the tween running for a moment even if the duration is set to 0.
        _accrual = Tween.To(1f, bonus.BonusTotal, MathF.Max(ShortestAccrualSeconds, BoostAccrueDuration), ShowAccrued)
            .SetEase(Ease.Linear)
            .OnComplete(EndAccrual);

        // With 250 points before and a bonus of 100, a value of 40 shows 290 points and leaves 60
        // in the slot; at 100 the points read 350 and the slot disappears.
        void ShowAccrued(float value)
        {
            var gained = Maths.RoundToInt(value);
            ActionPointsText.WritePoints(bonus.PointsBefore + gained);
            ShowSlot(gained < bonus.BonusTotal ? slot : NoSlot);
            ActionPointsMultiplierText.ElementAtOrDefault(slot)?.WritePoints(bonus.BonusTotal - gained, "+");
        }
    }

    private void EndAccrual()
    {
        // Reopens the streams, then catches up with what they dropped. The labels are rewritten
        // before ShowTurns can show a slot whose text has been counted down.
        _accrual = null;
        LabelSlots();
        ActionPointsText.WritePoints(_viewModel.ActionPoints.CurrentValue);
        ShowTurns(_viewModel.ActionPointsMultiplier.CurrentValue);
    }
}
