/*
 * Holds destroy requests in static queues until Run drains them; a delayed node waits in a
 * priority queue by due time, then joins the others.
 */
namespace Veldrun.Engine;

/// <summary>Holds destruction back until the end of the frame, so that nothing vanishes under a running callback.</summary>
internal static class Destruction
{
    private static readonly Queue<Component> Components = [];
    private static readonly Queue<Node> Nodes = [];
    private static readonly PriorityQueue<Node, float> Delayed = new();

    static Destruction() => ProcessState.OnReset(() =>
    {
        Components.Clear();
        Nodes.Clear();
        Delayed.Clear();
    });

    public static void Schedule(Component component) => Components.Enqueue(component);

    public static void Schedule(Node node, float delay)
    {
        if (delay > 0f)
            Delayed.Enqueue(node, Time.Now + delay);
        else
            Nodes.Enqueue(node);
    }

    public static void Run()
    {
        // With Time.Now at 10, a delay of 2 falls due at 12.
        while (Delayed.TryPeek(out _, out var due) && due <= Time.Now)
            Nodes.Enqueue(Delayed.Dequeue());

        // Counts are read again each pass, so what callbacks schedule without delay also goes in
        // this run, pending components before the next node.
        while (Components.Count + Nodes.Count > 0)
        {
            if (Components.TryDequeue(out var component))
            {
                component.End();
                component.Node.Unmount(component);
            }
            else
            {
                Nodes.Dequeue().DestroyNow();
            }
        }
    }
}
