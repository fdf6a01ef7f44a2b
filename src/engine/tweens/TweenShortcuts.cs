/*
 * Builds tweens from a getter, an end value and a setter over one property, then passes them
 * through Of, which records the owner as target and links the tween to the owner's node.
 * Tweens.Kill and Tweens.Restart match that target with Equals, so a tween started on a transform
 * is not found through a graphic of the same node. Shortcuts for a single axis read the vector
 * again at each step and replace only their own component.
 */
namespace Veldrun.Engine;

/// <summary>Tweens of the usual properties. Each has its object as target, and dies with that object's node.</summary>
public static class TweenShortcuts
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tween.To(() => transform.Position, to, seconds, value => transform.Position = value).Of(transform);

        public Tween TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.To(() => transform.LocalPosition, to, seconds, value => transform.LocalPosition = value).Of(transform);

        public Tween TweenLocalY(float to, float seconds) => Tween
            .To(() => transform.LocalPosition.Y, to, seconds, y => transform.LocalPosition = transform.LocalPosition.WithY(y))
            .Of(transform);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween.To(() => transform.LocalScale, to, seconds, value => transform.LocalScale = value).Of(transform);

        public Tween TweenScale(float to, float seconds) => transform.TweenScale(new Vector3(to), seconds);

        public Tween TweenScaleY(float to, float seconds) => Tween
            .To(() => transform.LocalScale.Y, to, seconds, y => transform.LocalScale = transform.LocalScale.WithY(y))
            .Of(transform);

        /// <summary>Turns about the screen's axis, counter-clockwise, between two angles that may be turns apart.</summary>
        public Tween TweenRoll(float fromDegrees, float toDegrees, float seconds) =>
            Tween.To(fromDegrees, toDegrees, seconds, roll => transform.LocalEulerAngles = new Vector3(0f, 0f, roll))
                .Of(transform);

        /// <summary>Swells by <paramref name="amount"/> and settles back, in <paramref name="swings"/> fading swings.</summary>
        public Tween TweenPunchScale(float amount, float seconds, int swings = 1)
        {
            // Filled in by OnStart, so the swell is added to the scale that the transform has when
            // the tween starts.
            Vector3 rest = default;
            void Swell(float t) => transform.LocalScale = rest + new Vector3(amount * Punch(t, swings));
            return Tween.To(0f, 1f, seconds, Swell).OnStart(() => rest = transform.LocalScale).Of(transform);
        }
    }

    extension(RectTransform rect)
    {
        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween.To(() => rect.AnchoredPosition, to, seconds, value => rect.AnchoredPosition = value).Of(rect);

        public Tween TweenAnchoredX(float to, float seconds) => Tween
            .To(() => rect.AnchoredPosition.X, to, seconds, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x })
            .Of(rect);

        public Tween TweenSize(Vector2 to, float seconds) =>
            Tween.To(() => rect.SizeDelta, to, seconds, value => rect.SizeDelta = value).Of(rect);

        // The anchored position is kept while the pivot moves, so the rectangle itself shifts: 100
        // wide, with joined anchors, a pivot going from 0.5 to 0 moves it 50 to the right.
        public Tween TweenPivot(Vector2 to, float seconds) =>
            Tween.To(() => rect.Pivot, to, seconds, value => rect.Pivot = value).Of(rect);
    }

    extension(Graphic graphic)
    {
        // Writes alpha along with the colour, so this and a running TweenAlpha on the same graphic
        // overwrite each other.
        public Tween TweenColor(Color to, float seconds) =>
            Tween.To(() => graphic.Color, to, seconds, value => graphic.Color = value).Of(graphic);

        public Tween TweenAlpha(float to, float seconds) =>
            Tween.To(() => graphic.Alpha, to, seconds, value => graphic.Alpha = value).Of(graphic);
    }

    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Tween.To(() => group.Alpha, to, seconds, value => group.Alpha = value).Of(group);

    /// <summary>
    /// The property clamps to 0..1, so an ease that overshoots is held at the limit.
    /// </summary>
    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.To(() => image.FillAmount, to, seconds, value => image.FillAmount = value).Of(image);

    public static Tween TweenValue(this Slider slider, float to, float seconds) =>
        Tween.To(() => slider.Value, to, seconds, value => slider.Value = value).Of(slider);

    /// <summary>
    /// One half-wave of a sine per swing, alternately up and down, under a weight that falls from 1
    /// towards 1/swings. With 2 swings, t 0.25 gives 0.875 and t 0.75 gives -0.625. The end is set
    /// to exactly 0 because the sine of a rounded pi is not, and the scale has to land on its rest
    /// value. swings is a divisor, so it must be at least 1.
    /// </summary>
    private static float Punch(float t, int swings) =>
        t >= 1f ? 0f : MathF.Sin(t * swings * MathF.PI) * (1f - t * (swings - 1f) / swings);

    private static Tween Of(this Tween tween, Transform transform) => tween.SetTarget(transform).SetLink(transform.Node);

    private static Tween Of(this Tween tween, Component component) => tween.SetTarget(component).SetLink(component.Node);
}
