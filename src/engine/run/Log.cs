/*
 * Wraps each message or exception in an entry and hands it straight to the listeners; nothing is
 * kept, so what is written before anyone listens is lost.
 */
namespace Tarvelle.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The run's log. Any thread may write; listeners are called on that thread, one entry at a time.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>
    /// The exception travels in the entry beside its message, so that the entry's text can end with
    /// the type and stack trace.
    /// </summary>
    public static void Exception(Exception exception, Entity? source = null) =>
        Write(
            new(
                LogLevel.Exception,
                source is null ? exception.Message : $"{source.Place}: {exception.Message}",
                exception
            )
        );

    private static void Write(LogEntry entry)
    {
        // The lock is reentrant: a listener that logs has its own entry delivered at once, nested
        // in the first. An exception from a listener skips those after it and reaches the writer.
        lock (Gate)
            Written?.Invoke(entry);
    }
}
