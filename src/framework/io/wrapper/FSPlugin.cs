namespace Meridane.LocalStorage.FilesSystem;

public enum ResourceType
{
    Unknown,
    File,
    Directory,
}

/// <summary>One kind of storage. It answers null or unknown for a path that is not its business.</summary>
public interface FSPlugin
{
    string Name { get; }

    /// <summary>The folder, opened.</summary>
    FSDirectory? OpenDirectory(string path);

    FSFile? OpenFile(string path, FileMode mode);

    ResourceType GetResourceType(string path);
}

/// <summary>Plug-ins are asked from the highest priority down. One without this mark has priority 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PluginPriorityAttribute(int priority) : Attribute
{
    public int Priority { get; } = priority;
}
