/*
 * Puts each storage request to the injected plug-ins in turn and returns the first answer that is
 * not its type's default: null for directories and files, Unknown for resource types. The order of
 * plug-ins is worked out on first use and then kept. Path splitting repeats the same directory
 * lookup for ever shorter beginnings of the path.
 */
using System.Reflection;

namespace Meridane.LocalStorage.FilesSystem;

internal sealed class FSWrapperImpl : FSWrapper
{
    [Inject]
    private readonly FSPlugin[] injectedPlugins = [];

    private List<FSPlugin>? sortedPlugins;

    // Reversed after a stable sort, so that of two equals the one registered later comes first.
    public IEnumerable<FSPlugin> Plugins => sortedPlugins ??= [.. injectedPlugins.OrderBy(Priority).Reverse()];

    public FSDirectory? GetDirectory(string path) => FirstAnswer(plugin => plugin.OpenDirectory(path));

    public FSFile? GetFile(string path, FileMode mode) => FirstAnswer(plugin => plugin.OpenFile(path, mode));

    public ResourceType GetResourceType(string path) => FirstAnswer(plugin => plugin.GetResourceType(path));

    public FSDirectory? GetDirectoryAndSplitPath(string path, out string localPath)
    {
        var names = MacroPath.ConvertSeparators(path).Split('/');
        // For "a/b.zip/c.txt" the full path is tried first, then "a/b.zip"; if that opens,
        // localPath is "c.txt". The directory is returned open, for the caller to close.
        for (var count = names.Length; count > 0; count--)
        {
            if (GetDirectory(string.Join('/', names[..count])) is { } directory)
            {
                localPath = string.Join('/', names[count..]);
                return directory;
            }
        }
        localPath = "";
        return null;
    }

    private static int Priority(FSPlugin plugin) =>
        plugin.GetType().GetCustomAttribute<PluginPriorityAttribute>()?.Priority ?? 0;

    /// <summary>
    /// Select is lazy, so the plug-ins after the winner are not run and open nothing that would
    /// need closing.
    /// </summary>
    private T? FirstAnswer<T>(Func<FSPlugin, T?> ask) =>
        Plugins.Select(ask).FirstOrDefault(answer => !EqualityComparer<T>.Default.Equals(answer, default));
}
