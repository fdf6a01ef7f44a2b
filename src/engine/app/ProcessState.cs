namespace Veldrun.Engine;

/// <summary>Puts every static back as it was at launch, so that one process can run one game after another.</summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    /// <summary>A class with mutable statics calls this from its static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];

        foreach (var reset in resets)
            reset();
    }
}
