namespace Veldrun.Engine;

/// <summary>
/// Plays the clips of a graph on its node, moving between them by parameters. It starts over when enabled again.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _parameters = [];
    private AnimatedPose? _pose;
    private AnimatorState? _state;
    private float _time;
    private float _shownTime = float.NaN;
    private float _fadeSeconds;
    private float _fadeElapsed;
    private AnimatorTransition[]? _ways;
    private AnimatorState? _waysState;
    private int _waysRevision;

    // No way out of the state was open when last looked, and none can open before a parameter or the state changes:
    // most animators sit in one state for many frames, and each look compares parameters by name.
    private bool _shut;

    public required AnimatorGraph Graph { get; init; }

    public float Speed { get; set; } = 1f;

    public bool UnscaledTime { get; init; }

    public string CurrentState => State.Name;

    /// <summary>How many times the current clip has played: above 1 once it has finished or looped.</summary>
    public float NormalizedTime => State.Clip.Length > 0f ? _time / State.Clip.Length : 1f;

    private AnimatorState State => _state ?? Graph.States[0];

    private AnimatedPose Pose => _pose ??= new AnimatedPose(Node, Graph);

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        if (_parameters.TryGetValue(name, out var held) && held == value)
            return;

        _parameters[name] = value;
        _shut = false;
    }

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Cuts to a state and shows it at once.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        Enter(Graph.Find(state), 0f);
        _time = normalizedTime * State.Clip.Length;
        Show();
    }

    /// <summary>Plays the current state again from its start.</summary>
    public void Restart() => Play(CurrentState);

    public void CrossFade(string state, float seconds) => Enter(Graph.Find(state), seconds);

    protected override void OnAnimate(float dt)
    {
        var step = (UnscaledTime ? Time.UnscaledDelta : dt) * Speed;
        _time += step;
        _fadeElapsed += step;
        TakeTransition();
        Show();
    }

    protected override void OnDisable()
    {
        _parameters.Clear();
        _shut = false;
        Enter(Graph.States[0], 0f);
    }

    private void TakeTransition()
    {
        if (_ways is null || !ReferenceEquals(_waysState, State) || _waysRevision != Graph.Revision)
            (_ways, _waysState, _waysRevision, _shut) = (Graph.WaysFrom(State), State, Graph.Revision, false);
        if (_shut)
            return;

        foreach (var transition in _ways)
        {
            if (!IsOpen(transition))
                continue;

            foreach (var condition in transition.Conditions)
                if (condition.IsTrigger)
                    ResetTrigger(condition.Parameter!);
            Enter(transition.To, transition.FadeSeconds);
            return;
        }

        _shut = !WaitsForTheClip(_ways);
    }

    private static bool WaitsForTheClip(AnimatorTransition[] ways)
    {
        foreach (var transition in ways)
        {
            foreach (var condition in transition.Conditions)
            {
                if (condition.Parameter is null)
                    return true;
            }
        }

        return false;
    }

    private bool IsOpen(AnimatorTransition transition)
    {
        if (transition.From is not null && !ReferenceEquals(transition.From, State))
            return false;

        var triggered = false;
        foreach (var condition in transition.Conditions)
        {
            if (condition.Parameter is null ? NormalizedTime < 1f : GetFloat(condition.Parameter) != condition.Value)
                return false;
            triggered |= condition.IsTrigger;
        }
        return triggered || transition.From is not null || !ReferenceEquals(transition.To, State);
    }

    private void Enter(AnimatorState state, float fadeSeconds)
    {
        _pose?.BeginFade();
        _state = state;
        _time = _fadeElapsed = 0f;
        _fadeSeconds = _pose is null ? 0f : fadeSeconds;
        _shownTime = float.NaN;
    }

    private void Show()
    {
        var clip = State.Clip;
        var time = State.TimeParameter is { } scrub ? Maths.Clamp01(GetFloat(scrub)) * clip.Length : clip.Wrap(_time);
        // A clip that has come to rest lets go, so that tweens may move the same nodes.
        if (time == _shownTime)
            return;

        var fade = _fadeElapsed < _fadeSeconds ? Maths.SmoothStep(0f, 1f, _fadeElapsed / _fadeSeconds) : 1f;
        Pose.Apply(clip, time, fade);
        _shownTime = fade < 1f ? float.NaN : time;
    }
}
