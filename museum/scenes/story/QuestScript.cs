namespace Tarvelle.Museum;

/// <summary>One quest of the story.</summary>
/// <param name="Title">The key of its title.</param>
/// <param name="Floor">The floor whose tour and map it is played on.</param>
/// <param name="Inventories">The quest starts with the first; a stage may switch to another.</param>
/// <param name="Blocks">Narrator lines and commands, by full block name with modifiers and arguments.</param>
public sealed record QuestScript(
    string Name,
    string Title,
    string Floor,
    int MapIdx,
    IReadOnlyList<InventoryScript> Inventories,
    IReadOnlyDictionary<string, string[]> Blocks,
    IReadOnlyList<StageScript> Stages
);

/// <summary>A sample case.</summary>
/// <param name="Title">The key of its title.</param>
/// <param name="Items">The items in slot order.</param>
/// <param name="Present">What the narrator says over the empty case.</param>
/// <param name="Complete">What the narrator says over the full one.</param>
public sealed record InventoryScript(string Name, string Title, string[] Items, string[] Present, string[] Complete)
{
    /// <summary>The key of an item's name.</summary>
    public static string ItemTitle(string item) => $"#item_{item}";
}
