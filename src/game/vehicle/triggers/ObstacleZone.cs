namespace Veldrun.SplineVehicle;

/// <summary>
/// A patch of ground that acts on racers for as long as they stay in the trigger collider on its node. It goes by when it
/// last saw each of them and not by exits, so a racer that is teleported away or disabled is released like any other.
/// </summary>
public abstract class ObstacleZone<TRacer> : Component, ITriggerListener where TRacer : Component
{
    /// <summary>A racer is let go once it has been out of sight for longer than this.</summary>
    private const int GraceSteps = 2;

    private readonly Dictionary<TRacer, long> _lastSeenStep = new(4);

    public void OnTriggerStay(Collider other)
    {
        if (other.FindInParents<TRacer>() is not { } racer)
            return;

        if (!_lastSeenStep.ContainsKey(racer))
            Capture(racer);

        _lastSeenStep[racer] = Time.StepCount;
    }

    protected abstract void Capture(TRacer racer);

    protected abstract void Release(TRacer racer);

    protected override void OnFixedStep(float dt)
    {
        // A dictionary, unlike a list, may lose entries while it is being walked.
        foreach (var (racer, lastSeenStep) in _lastSeenStep)
        {
            if (racer.IsAlive && Time.StepCount - lastSeenStep <= GraceSteps)
                continue;

            _lastSeenStep.Remove(racer);
            if (racer.IsAlive)
                Release(racer);
        }
    }
}
