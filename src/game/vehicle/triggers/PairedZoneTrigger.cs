namespace Veldrun.SplineTriggers;

/// <summary>One of the two markers that begin and end a stretch of track.</summary>
public abstract class PairedZoneTrigger<TSelf> : SplineTriggerBase where TSelf : PairedZoneTrigger<TSelf>
{
    /// <summary>The marker at the other end; each of the two points to the other.</summary>
    public TSelf? PairedTrigger { get; set; }

    public abstract bool IsStart { get; }

    public bool IsZoneValid => PairedTrigger is { IsAlive: true } pair && pair.IsStart != IsStart;

    public TSelf? GetStartTrigger() => IsStart ? (TSelf)this : PairedTrigger;

    public TSelf? GetEndTrigger() => IsStart ? PairedTrigger : (TSelf)this;

    /// <summary>Makes the two markers point to each other.</summary>
    public void PairWith(TSelf other)
    {
        PairedTrigger = other;
        other.PairedTrigger = (TSelf)this;
    }
}
