namespace Meridane.DependencyInjection;

/// <summary>Nodes that are closed however their operation ends. Without a log these write nothing.</summary>
internal static class Tracing
{
    public static OpenNode Open(this AdvancedLog? log, string name, params object?[] values)
    {
        log?.BeginNode(name, values);
        return new OpenNode(log);
    }

    /// <summary>Runs the operation inside a node, and records an error there before passing it on.</summary>
    public static T Trace<T>(this AdvancedLog? log, string name, object?[] values, Func<T> operation)
    {
        if (!log)
            return operation();

        using var node = log.Open(name, values);
        try
        {
            return operation();
        }
        catch (Exception exception)
        {
            log.ExceptionNode(exception);
            throw;
        }
    }

    public readonly struct OpenNode(AdvancedLog? log) : IDisposable
    {
        public void Dispose() => log?.EndNode();
    }
}
