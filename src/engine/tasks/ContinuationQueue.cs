namespace Veldrun.Engine;

/// <summary>Tasks waiting for one point of the loop. Those that arrive after <see cref="Close"/> wait for the next round.</summary>
internal sealed class ContinuationQueue
{
    private List<Action> _waiting = [];
    private List<Action> _due = [];

    public void Add(Action continuation) => _waiting.Add(continuation);

    public void Close() => (_waiting, _due) = (_due, _waiting);

    public void Resume()
    {
        foreach (var continuation in _due)
            Guard.Run(continuation);
        _due.Clear();
        MainThread.RunPosted();
    }

    public void CloseAndResume()
    {
        Close();
        Resume();
    }

    public void Clear()
    {
        _waiting.Clear();
        _due.Clear();
    }
}
