using System.Text.RegularExpressions;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>A list of narrator lines in the script, split into what is said and what is done.</summary>
/// <param name="Host">The quest, stage or inventory that it belongs to.</param>
internal sealed partial record ScriptBlock(string Host, string Name, string[] Lines)
{
    /// <summary>The ids of the spoken lines, without their length and conditions.</summary>
    public IEnumerable<string> Spoken =>
        Lines.Where(line => !line.StartsWith('*')).Select(line => Prefixes().Replace(line, ""));

    public IEnumerable<ScriptCommand> Commands =>
        Lines
            .Where(line => line.StartsWith('*'))
            .Select(line => Moment().Replace(line, "").Split(' '))
            .Select(words => new ScriptCommand(words[0], words.ElementAtOrDefault(1), words.ElementAtOrDefault(2)));

    public static IEnumerable<ScriptBlock> AllOf(Story story) =>
        [
            .. story.Quests.SelectMany(quest => Of(quest.Name, quest.Blocks)),
            .. story.Stages.SelectMany(stage => Of(stage.Name, stage.Blocks)),
            .. story.Stages.Select(stage => new ScriptBlock(stage.Name, "secondStep", stage.SecondStep ?? [])),
            .. story.Quests.SelectMany(quest => quest.Inventories).SelectMany(Of),
        ];

    public static IEnumerable<ScriptBlock> Of(string host, IReadOnlyDictionary<string, string[]> blocks) =>
        blocks.Select(block => new ScriptBlock(host, block.Key, block.Value));

    public override string ToString() => $"{Host}, block \"{Name}\"";

    private static IEnumerable<ScriptBlock> Of(InventoryScript inventory) =>
        [new(inventory.Name, "present", inventory.Present), new(inventory.Name, "complete", inventory.Complete)];

    [GeneratedRegex(@"^(\[l=[\d.]+\])?(\?\w)*")]
    private static partial Regex Prefixes();

    [GeneratedRegex(@"^\*(before_|after_)?")]
    private static partial Regex Moment();
}

/// <param name="Trigger">The key of the line that it runs before or after.</param>
internal sealed record ScriptCommand(string Trigger, string? Name, string? Argument);
