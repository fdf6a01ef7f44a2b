/*
 * Logs events to cloud analytics at once when the cloud app has started, and otherwise queues
 * snapshots that Flush sends later. The queue and its lock are static, so instances share them,
 * and a ProcessState reset clears the queue.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Sends design events to cloud analytics, keeping the newest few until the cloud app has started.</summary>
public sealed class CloudDesignEventTracker : ITracker
{
    private const int MaxPendingEvents = 10;

    private static readonly Lock PendingLock = new();
    private static readonly Queue<PendingDesignEvent> PendingQueue = [];

    static CloudDesignEventTracker() => ProcessState.OnReset(PendingQueue.Clear);

    public void TrackEvent(DesignEvent designEvent)
    {
        // Impressions have a tracker of their own, and would otherwise be counted twice.
        if (designEvent.EventName is "" or AdEventNames.AdImpression)
            return;

        // The parameters are copied into an array now, so a queued event keeps the values it had
        // when it was tracked.
        var snapshot = new PendingDesignEvent(designEvent.EventName, CloudEvents.ParametersOf(designEvent));
        if (FirebaseInit.IsInited)
            Send(snapshot);
        else
            Enqueue(snapshot);
    }

    private static void Enqueue(PendingDesignEvent pending)
    {
        lock (PendingLock)
        {
            // Only an event that finds the queue empty registers Flush, because one run of it
            // sends all that wait.
            if (PendingQueue.Count == 0)
                FirebaseInit.WhenInited(Flush);
            // With ten waiting, the oldest makes room: of events 1 to 11, events 2 to 11 are sent.
            if (PendingQueue.Count == MaxPendingEvents)
                PendingQueue.Dequeue();
            PendingQueue.Enqueue(pending);
        }
    }

    private static void Flush()
    {
        PendingDesignEvent[] waiting;
        // Copying and clearing under one lock keeps an event from being added between the two
        // steps and lost.
        lock (PendingLock)
        {
            waiting = [.. PendingQueue];
            PendingQueue.Clear();
        }

        foreach (var pending in waiting)
            Send(pending);
    }

    private static void Send(PendingDesignEvent pending) =>
        VendorSdks.CloudAnalytics.LogEvent(pending.EventName, pending.Parameters);

    private readonly record struct PendingDesignEvent(string EventName, CloudParameter[] Parameters);
}
