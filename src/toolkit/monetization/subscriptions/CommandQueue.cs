namespace Tamo.TamoToolKit.Runtime;

/// <summary>Runs commands strictly one after another: each starts only when the one before calls its completion.</summary>
public sealed class CommandQueue
{
    private readonly Queue<Action<Action>> commands = new();
    private bool isExecuting;

    public bool IsExecuting => isExecuting;

    /// <param name="command">Given the completion callback, which it calls once its work is done, at once or later.</param>
    public void TryExecuteCommand(Action<Action> command)
    {
        commands.Enqueue(command);
        if (!isExecuting)
            ExecuteNextCommand();
    }

    public void ExecuteNextCommand()
    {
        if (!commands.TryDequeue(out var command))
        {
            isExecuting = false;
            return;
        }

        isExecuting = true;
        command(ExecuteNextCommand);
    }

    /// <summary>Drops what waits. A command still running may complete later, and then starts whatever came since.</summary>
    public void Clear()
    {
        commands.Clear();
        isExecuting = false;
    }
}
