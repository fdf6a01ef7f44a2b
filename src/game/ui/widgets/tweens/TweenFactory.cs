/*
 * Builds a tween from a TweenSettings record for TweenAnimation and TweenSequence. CreateTween
 * gets the basic change from CreateChange, then adds relativity, delay, loops, ease and events.
 * Rotations and jumps need the value their target started from, so they go through Progress and
 * work out each step's value themselves; the other kinds hand their end value straight to a tween
 * call.
 */
namespace TweenComponents;

/// <summary>Turns <see cref="TweenSettings"/> into a running tween.</summary>
internal static class TweenFactory
{
    public static Tween CreateTween(TweenSettings settings)
    {
        var tween = CreateChange(settings).SetRelative(settings.IsRelative).SetDelay(settings.Delay)
            .SetLoops(settings.LoopsCount, settings.LoopType);
        tween = settings.Ease == Ease.Unset ? tween.SetEase(settings.Curve) : tween.SetEase(settings.Ease);
        // DTAnimation.Setup puts its own handlers in place of these on the tween it is handed,
        // while tweens inside a sequence keep them.
        return tween.OnStart(settings.OnStartEvent).OnComplete(settings.OnCompleteEvent);
    }

    /// <summary>
    /// An arm matches only when the target for its kind is set, so a missing target ends in the
    /// exception just as an unknown kind does.
    /// </summary>
    private static Tween CreateChange(TweenSettings s) => s switch
    {
        { Animation: AnimationType.Move, TransformValue: { } t } => t.TweenPosition(s.Vector3Value, s.Duration),
        { Animation: AnimationType.LocalMove, TransformValue: { } t } => t.TweenLocalPosition(s.Vector3Value, s.Duration),
        { Animation: AnimationType.Scale, TransformValue: { } t } => t.TweenScale(s.Vector3Value, s.Duration),
        { Animation: AnimationType.Rotate, TransformValue: { } t } => Turn(s, () => t.Rotation, value => t.Rotation = value),
        { Animation: AnimationType.LocalRotate, TransformValue: { } t } =>
            Turn(s, () => t.LocalRotation, value => t.LocalRotation = value),
        { Animation: AnimationType.Jump, TransformValue: { } t } => Jump(s, () => t.Position, value => t.Position = value),
        { Animation: AnimationType.LocalJump, TransformValue: { } t } =>
            Jump(s, () => t.LocalPosition, value => t.LocalPosition = value),
        { Animation: AnimationType.UISize, RectTransformValue: { } rect } => rect.TweenSize(s.Vector2Value, s.Duration),
        { Animation: AnimationType.UIPosition, RectTransformValue: { } rect } =>
            rect.TweenAnchoredPosition(s.Vector2Value, s.Duration),
        { Animation: AnimationType.UIPivot, RectTransformValue: { } rect } => rect.TweenPivot(s.Vector2Value, s.Duration),
        { Animation: AnimationType.UIColor, GraphicValue: { } graphic } => graphic.TweenColor(s.ColorValue, s.Duration),
        { Animation: AnimationType.UIFade, GraphicValue: { } graphic } => graphic.TweenAlpha(s.FloatValue, s.Duration),
        { Animation: AnimationType.Slider, SliderValue: { } slider } => slider.TweenValue(s.FloatValue, s.Duration),
        { Animation: AnimationType.UICanvasGroupFade, CanvasGroupValue: { } group } => group.TweenAlpha(s.FloatValue, s.Duration),
        { Animation: AnimationType.BlendShape, SkinnedMeshValue: { } mesh } => Tween.To(
            () => mesh.GetBlendShapeWeight(s.IntValue), s.FloatValue, s.Duration,
            weight => mesh.SetBlendShapeWeight(s.IntValue, weight)),
        _ => throw new NotSupportedException($"The animation {s.Animation} is unknown, or has no target."),
    };

    /// <summary>
    /// The order of the arms matters: the two add modes win over IsRelative, which wins over
    /// Beyond360 and Shortest. An added turn multiplied on the left acts about the outer axes, on
    /// the right about the target's own.
    /// </summary>
    private static Tween Turn(TweenSettings s, Func<Quaternion> get, Action<Quaternion> set) => Progress(s, get, (start, t) =>
    {
        var (from, to) = (start.EulerAngles, s.Vector3Value);
        // From 350 to 10 degrees DeltaAngle gives 20, so the turn ends at 370 instead of running
        // back through 180. Beyond360 keeps the raw angles, so 0 to 720 is two full turns.
        var shortest = new Vector3(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));
        set(s.RotateMode switch
        {
            RotateMode.WorldAxisAdd => Quaternion.Euler(to * t) * start,
            RotateMode.LocalAxisAdd => start * Quaternion.Euler(to * t),
            _ when s.IsRelative => Quaternion.Euler(from + to * t),
            RotateMode.Beyond360 => Quaternion.Euler(Vector3.LerpUnclamped(from, to, t)),
            _ => Quaternion.Euler(from + shortest * t),
        });
    });

    private static Tween Jump(TweenSettings s, Func<Vector3> get, Action<Vector3> set) => Progress(s, get, (start, t) =>
    {
        // hop runs from 0 to 1 within each jump, and 4 * hop * (1 - hop) peaks at 1 halfway. Two
        // jumps of height 3 are 3 above the straight path at t = 0.25 and back on it at 0.5. A
        // count below 1 gives one jump.
        var hop = Maths.Repeat(t * Math.Max(s.IntValue, 1), 1f);
        var end = s.IsRelative ? start + s.Vector3Value : s.Vector3Value;
        set(Vector3.LerpUnclamped(start, end, t) + Vector3.Up * (4f * hop * (1f - hop) * s.FloatValue));
    });

    /// <summary>A tween from 0 to 1 that is also handed the value which its target had when it began.</summary>
    private static Tween Progress<T>(TweenSettings s, Func<T> readStart, Action<T, float> apply) where T : struct
    {
        // Filled at the first step, not when the tween is built, so a delayed or sequenced tween
        // starts from where its target is by then. Later steps reuse it.
        T? start = null;
        return Tween.To(0f, 1f, s.Duration, t => apply(start ??= readStart(), t));
    }
}
