namespace Tarvelle.Game;

/// <summary>
/// A named list of narrator lines. The name is any modifiers, the base name, and any arguments, each after a
/// semicolon: "?[online]?[puzzle]hint;NoStore". The modifiers active in the run decide which variant a lookup finds.
/// </summary>
[AuthoredRecord]
public sealed class MessagesBlock
{
    public string name = "";

    /// <summary>Each in the syntax of <see cref="GameMessageRuntime.ParseString"/>.</summary>
    public List<string> messages = [];

    private static readonly List<string> modifiers = [];
    private static OrderedDictionary<string, string[]> searchModifiers = [];
    private static string searchModifiersStr = "";
    private static bool isInitialized;

    public static void AddModifier(string modifier)
    {
        if (!modifiers.Contains(modifier))
            modifiers.Add(modifier);
        RebuildCombinations();
    }

    public static void RemoveModifier(string modifier)
    {
        modifiers.Remove(modifier);
        RebuildCombinations();
    }

    public static void ClearModifiers()
    {
        modifiers.Clear();
        RebuildCombinations();
    }

    /// <summary>
    /// Of the host's blocks with that base name whose modifiers are all active, the one with the most; among equals,
    /// the one found last.
    /// </summary>
    public static MessagesBlock? FindMessageBlock(IMessagesHost host, string searchName)
    {
        if (!isInitialized)
            RebuildCombinations();

        var (key, block) = (
            from combination in searchModifiers.Prepend(new("", []))
            from candidate in host.Messages
            where candidate.GetName() == combination.Key + searchName
            orderby combination.Value.Length
            select (combination.Key, candidate)
        ).LastOrDefault();

        Log.Info(
            block is null
                ? $"{host.MessagesPath}: MessageBlock( [{searchName}] ) not found. Modifiers [{searchModifiersStr}]"
                : $"{host.MessagesPath}: Found MessageBlock for ( [{searchName}] ) => [{block.name}]. "
                    + $"search modifier [{key}], modifiers [{searchModifiersStr}]. {block}"
        );
        return block;
    }

    public static (string Name, string Args) SplitMsgName(string fullName) =>
        fullName.Split(';', 2) is [var namePart, var args] ? (namePart, args) : (fullName, "");

    /// <summary>The modifiers and the base name.</summary>
    public string GetName() => SplitMsgName(name).Name;

    /// <summary>A block without arguments gives one empty one.</summary>
    public string[] GetArgs() => SplitMsgName(name).Args.Split(';');

    public override string ToString() => $"MessagesBlock [{name}]:{string.Join(';', messages)}";

    private static void RebuildCombinations()
    {
        modifiers.Sort(StringComparer.Ordinal);
        searchModifiersStr = string.Concat(modifiers);
        searchModifiers = ModifierCombinations.Of(modifiers);
        isInitialized = true;
        Log.Info($"New modifiers string [{searchModifiersStr}]");
    }
}
