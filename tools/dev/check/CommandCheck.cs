/*
 * Parses each script line that starts with an asterisk as the game's own NarratorCommand, then
 * looks up what it names in the draft that holds the MainUI. Problem returns the end of a
 * sentence, or null if all is well, and Problems puts the block and the line before it.
 */
using static Tarvelle.Game.NarratorCommand;

namespace Tarvelle.Dev;

/// <summary>The narrator understands each command, and the map has what the command names.</summary>
internal sealed class CommandCheck : IContentCheck
{
    public IEnumerable<string> Problems(MuseumFolder museum)
    {
        // Single demands exactly one such draft.
        var screens = TemplateTexts.Drafts.Single(draft => draft.Get<MainUI>() is not null);
        return from block in ScriptBlock.AllOf(museum.Story)
            from line in block.Lines
            where line.StartsWith('*')
            let problem = Problem(new(line), screens)
            where problem is not null
            select $"{block}: \"{line}\" {problem}.";
    }

    private static string? Problem(NarratorCommand command, SceneObject screens)
    {
        var map = screens.GetBelow<MapUI>(includeInactive: true)!;
        // The order matters: the later cases read the arguments, so unknown and malformed commands
        // must be caught first.
        return command.Action switch
        {
            Verb.Unknown => "is no command",
            _ when !command.IsWellFormed => "lacks an argument or has a wrong one",
            Verb.ShowMapElement
            or Verb.HideMapElement when map.GetMapUIElement<QuestStageBaseElement>(command.First) is null =>
                "names no element of the map",
            Verb.SendToMapElement when !Receives(map.GetMapUIElement<Behaviour>(command.First), command.Second) =>
                "reaches nothing on the map",
            Verb.WaitForEvent when !Events(screens).Contains(command.First.Trim()) =>
                "waits for an event that no button sends",
            _ => null,
        };
    }

    /// <summary>
    /// Only a public method without parameters counts, matched by exact name on any component
    /// beside the element. A missing element gives null, which is not true.
    /// </summary>
    private static bool Receives(Behaviour? element, string message) =>
        element?.SceneObject.Components.Any(component => component.GetType().GetMethod(message, []) is not null)
        == true;

    private static IEnumerable<string> Events(SceneObject screens) =>
        screens.GetAllBelow<AIPanelThrowCustomEvent>(includeInactive: true).Select(button => button.Event);
}
