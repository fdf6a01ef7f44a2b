namespace Veldrun.Content.Screens;

/// <summary>
/// How things arrive, idle and leave. Each call returns its node. Give one node one motion of each kind of pose.
/// </summary>
public static class Motions
{
    private const float CloseSeconds = 0.26f;

    extension(Node node)
    {
        /// <summary>Slides in from an offset. Not for a child of a row or column, whose place is not its own.</summary>
        public Node SlidesIn(float fromX, float fromY, float delay = 0f) =>
            node.Add(new Entrance { FromOffset = new Vector2(fromX, fromY), Delay = delay }).Node;

        public Node PopsIn(float delay = 0f, float from = 0f) => node.Add(new Entrance { FromScale = from, Delay = delay }).Node;

        public Node Pulses(float amount = 0.05f, float seconds = 1.2f) =>
            node.Idles(seconds, phase => node.Transform.LocalScale = new Vector3(1f + amount * Swing(phase)));

        /// <summary>Swings to an offset from where it stands now, and back.</summary>
        public Node Bobs(float x, float y, float seconds = 0.9f)
        {
            var rest = node.RectTransform.AnchoredPosition;
            return node.Idles(seconds, phase => node.RectTransform.AnchoredPosition = rest + new Vector2(x, y) * Swing(phase));
        }

        public Node Spins(float secondsPerTurn) => node.Idles(secondsPerTurn, phase => node.Turned(-360f * phase));

        /// <summary>
        /// Calls <paramref name="pose"/> every frame with a phase that runs from 0 to 1 over and over, even in a pause.
        /// </summary>
        public Node Idles(float seconds, Action<float> pose) => node.Add(new IdleMotion(seconds, pose)).Node;

        /// <summary>
        /// A screen's animator: on the trigger "Close" the screen fades, and all that slid or popped in goes back.
        /// </summary>
        public Animator ClosingAnimator()
        {
            var group = node.Get<CanvasGroup>() ?? node.Add(new CanvasGroup());
            List<Entrance>? entrances = null;
            var close = new AnimationClip().Drive(Curve.Linear(0f, 0f, CloseSeconds, 1f), progress =>
            {
                (group.Alpha, group.Interactable) = (1f - progress * progress * progress, false);
                foreach (var entrance in entrances ??= node.FindAllInChildren<Entrance>())
                    entrance.Leave(progress * progress);
            });
            var graph = new AnimatorGraph().State("Open").State("Closed", close)
                .Transition("Open", "Closed", 0f, When.Trigger("Close"));
            return node.Add(new Animator { Graph = graph });
        }
    }

    /// <summary>From 0 smoothly to 1 and back over one phase.</summary>
    public static float Swing(float phase) => 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);

    private sealed class IdleMotion(float seconds, Action<float> pose) : Component
    {
        private float _phase;

        protected override void OnEnable() => pose(_phase = 0f);

        protected override void OnFrame(float dt) => pose(_phase = (_phase + Time.UnscaledDelta / seconds) % 1f);
    }
}
