/*
 * Holds what the effects of a vehicle view share: a filter by state, a started/stopped flag with
 * its events, and cleanup. Calls come in through OnStateExit and OnStateEnter, which pass allowed
 * states to the subclass's hooks; entering a disallowed state leads to ForceStop instead.
 * Subclasses report through NotifyStarted and NotifyStopped, on which IsEffectActive and both
 * events depend. A subclass that overrides OnCreate or OnDestroy has to call the base, or the
 * child lists stay empty or the cleanup is skipped.
 */
namespace Veldrun.SplineVehicle.VFX;

/// <summary>One effect of a vehicle view, switched by the racer's state.</summary>
public abstract class VfxEffectBase : Component
{
    private List<ParticleEmitter> _ownedParticles = [];
    private List<TrailRenderer> _ownedTrails = [];

    public event Action<VfxEffectBase>? OnEffectStarted;

    public event Action<VfxEffectBase>? OnEffectStopped;

    /// <summary>Entering one of these forces the effect off.</summary>
    public VehicleStateType[] DisabledInStates { get; init; } = [];

    /// <summary>Clears the particles and trails below this node when the effect is destroyed.</summary>
    public bool AutoReleaseChildParticles { get; init; } = true;

    public bool IsEffectActive { get; private set; }

    /// <summary>The state entered last.</summary>
    public VehicleStateType CurrentVfxState { get; private set; }

    public bool IsCurrentStateAllowed => IsStateAllowed(CurrentVfxState);

    protected VehicleVfxController? Hub { get; private set; }

    protected bool IsPlayer => Hub is { IsPlayer: true };

    public virtual void OnVfxInitialize(VehicleVfxController hub) => Hub = hub;

    public bool IsStateAllowed(VehicleStateType state) => !DisabledInStates.Contains(state);

    public void OnStateEnter(VehicleStateType state)
    {
        // Stored before the hook runs, so IsCurrentStateAllowed already answers for the new state
        // inside it.
        CurrentVfxState = state;
        if (IsStateAllowed(state))
            OnVfxStateEnter(state);
        else
            ForceStop();
    }

    public void OnStateExit(VehicleStateType state)
    {
        // With Crash in DisabledInStates, leaving Crash calls no hook, since entering it called no
        // enter hook either.
        if (IsStateAllowed(state))
            OnVfxStateExit(state);
    }

    public void ForceStop()
    {
        OnVfxForceStop();
        // Raises OnEffectStopped only if the effect had reported a start.
        NotifyStopped();
    }

    public void ReleaseOwnedParticles()
    {
        foreach (var particles in _ownedParticles)
            particles.Clear();
        foreach (var trail in _ownedTrails)
            trail.Clear();
    }

    protected static void SetPlaying(ParticleEmitter[] emitters, bool playing)
    {
        foreach (var emitter in emitters)
        {
            if (playing)
                emitter.Play();
            else
                emitter.Stop();
        }
    }

    protected static void SetEmitting(TrailRenderer[] trails, bool emitting)
    {
        foreach (var trail in trails)
            trail.Emitting = emitting;
    }

    protected virtual void OnVfxStateEnter(VehicleStateType state)
    {
    }

    protected virtual void OnVfxStateExit(VehicleStateType state)
    {
    }

    protected abstract void OnVfxForceStop();

    protected virtual void OnVfxRelease()
    {
    }

    protected void NotifyStarted()
    {
        if (IsEffectActive)
            return;

        // Set before the event, so handlers see the new value, and a repeated call raises nothing.
        IsEffectActive = true;
        OnEffectStarted?.Invoke(this);
    }

    protected void NotifyStopped()
    {
        if (!IsEffectActive)
            return;

        IsEffectActive = false;
        OnEffectStopped?.Invoke(this);
    }

    protected override void OnCreate()
    {
        if (!AutoReleaseChildParticles)
            return;

        _ownedParticles = FindAllInChildren<ParticleEmitter>(includeInactive: true);
        _ownedTrails = FindAllInChildren<TrailRenderer>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        // Each hook is guarded on its own, so an exception in one still lets the other run and the
        // particles clear. OnVfxForceStop is called directly, so OnEffectStopped is raised only if
        // the subclass calls NotifyStopped itself.
        RunLoggingFailure(OnVfxForceStop);
        RunLoggingFailure(OnVfxRelease);
        ReleaseOwnedParticles();
        (OnEffectStarted, OnEffectStopped, Hub) = (null, null, null);
    }

    private void RunLoggingFailure(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
