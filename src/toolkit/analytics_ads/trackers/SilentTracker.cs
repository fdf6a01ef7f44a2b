namespace Tamo.TamoToolKit.Runtime;

/// <summary>A tracker that sends nothing.</summary>
public abstract class SilentTracker : ITracker
{
    public void TrackEvent(DesignEvent designEvent)
    {
    }
}

/// <summary>Fills the list of a kind of event that nobody wants.</summary>
public sealed class DummyEventTracker : SilentTracker;
