/*
 * Gives a component one tween whose life follows its node's. A subclass supplies the tween through
 * CreateAnimationTween; Setup builds it, attaches the events and stores it in _tween, either in
 * OnCreate or on a later Play. Behaviour then decides what enabling, disabling and destroying do
 * to it. The control methods return the component itself, so calls can be chained.
 */
namespace TweenComponents;

/// <summary>A component that owns one tween, built from its settings, and runs it in step with its node's life.</summary>
public abstract class DTAnimation : Component, IAnimation
{
    private Tween? _tween;
    private Action? _onStartHandler, _onCompleteHandler, _onKillHandler, _onPauseHandler, _onPlayHandler;

    public AnimationBehaviour Behaviour { get; init; } = new();

    /// <summary>A name to restart the tween by, through <see cref="Tweens.Restart"/>.</summary>
    public string? Id { get; init; }

    /// <summary>Builds the tween at once but holds it at its start, and keeps it for any number of restarts.</summary>
    public bool OnDemand { get; init; }

    /// <summary>
    /// Resumes a live tween, or builds a new one when there is none or it is no longer active.
    /// Pause, Restart, Rewind and Kill do nothing until a tween has been built.
    /// </summary>
    public IAnimation Play() => Chain(_tween is { IsActive: true } ? _tween.Play : Setup);

    public IAnimation Pause() => Chain(() => _tween?.Pause());

    public IAnimation Restart() => Chain(() => _tween?.Restart());

    public IAnimation Rewind() => Chain(() => _tween?.Rewind());

    public IAnimation Kill(bool complete = false) => Chain(() => _tween?.Kill(complete));

    public IAnimation OnStart(Action handler) => Chain(() => _onStartHandler = handler);

    public IAnimation OnComplete(Action handler) => Chain(() => _onCompleteHandler = handler);

    public IAnimation OnKill(Action handler) => Chain(() => _onKillHandler = handler);

    public IAnimation OnPause(Action handler) => Chain(() => _onPauseHandler = handler);

    public IAnimation OnPlay(Action handler) => Chain(() => _onPlayHandler = handler);

    protected abstract Tween CreateAnimationTween();

    protected override void OnCreate()
    {
        if (Behaviour.PlayOnAwake || OnDemand)
            Setup();

        // Rewind acts only on an existing tween, so Setup has to come first.
        if (OnDemand)
            Rewind();
    }

    /// <summary>
    /// Goes to the tween directly and not through Play(), so enabling never builds one: without
    /// PlayOnAwake or OnDemand nothing runs until Play() is called.
    /// </summary>
    protected override void OnEnable()
    {
        if (Behaviour.OnEnable == OnEnableBehaviour.Restart)
            _tween?.Restart();
        else if (Behaviour.OnEnable == OnEnableBehaviour.Unpause)
            _tween?.Play();
    }

    protected override void OnDisable()
    {
        if (Behaviour.OnDisable == OnDisableBehaviour.Pause)
            Pause();
        else if (Behaviour.OnDisable != OnDisableBehaviour.Nothing)
            Kill(complete: Behaviour.OnDisable == OnDisableBehaviour.Complete);
    }

    protected override void OnDestroy()
    {
        if (Behaviour.OnDestroy != OnDestroyBehaviour.Nothing)
            Kill(complete: Behaviour.OnDestroy == OnDestroyBehaviour.Complete);
    }

    /// <summary>
    /// The handler fields are read when an event fires, not here, so a handler set after the tween
    /// was built is still heard. Adding a null delegate leaves the other as it is, and two nulls
    /// invoke nothing.
    /// </summary>
    private void Setup()
    {
        var events = Behaviour.Events;
        _tween = CreateAnimationTween()
            .SetAutoKill(!OnDemand)
            .OnStart(() => (events.OnStart + _onStartHandler)?.Invoke())
            .OnComplete(() => (events.OnComplete + _onCompleteHandler)?.Invoke())
            .OnKill(() => (events.OnKill + _onKillHandler)?.Invoke())
            .OnPause(() => (events.OnPause + _onPauseHandler)?.Invoke())
            .OnPlay(() => (events.OnPlay + _onPlayHandler)?.Invoke());

        if (Id is not null)
            _tween.SetTarget(Id);
    }

    private DTAnimation Chain(Action action)
    {
        action();
        return this;
    }
}
