using System.Diagnostics.CodeAnalysis;

namespace Meridane.DependencyInjection;

/// <summary>A trace of the container's work as a tree of nodes. No operation throws.</summary>
public abstract class AdvancedLog
{
    /// <summary>A log tests as true when there is one.</summary>
    public static implicit operator bool([NotNullWhen(true)] AdvancedLog? log) => log is not null;

    /// <summary>Opens a node. <paramref name="values"/> alternates attribute names and values; a null value is left out.</summary>
    public abstract void BeginNode(string name, params object?[] values);

    /// <summary>A node without children.</summary>
    public abstract void Node(string name, params object?[] values);

    public abstract void EndNode();

    public abstract void ExceptionNode(Exception exception);

    public abstract void Close();
}
