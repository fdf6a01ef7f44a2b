namespace Veldrun.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log; an exception's text includes its stack.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Message}";
}

/// <summary>The game's log. The host decides where it goes.</summary>
public static class Log
{
    static Log() => ProcessState.OnReset(() => Written = null);

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception, object? source = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, source is null ? $"{exception}" : $"{source}: {exception}", exception));
}
