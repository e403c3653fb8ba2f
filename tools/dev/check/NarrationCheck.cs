/*
 * Checks each script block for its name, its spoken ids and the triggers of its commands, then
 * each stage's puzzle clues against the answer. The script speaks in ids, and Story.KeysOf turns
 * one id into the keys of its lines; triggers and texts go by key.
 */
using System.Text.RegularExpressions;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>The script says only lines that exist, its commands can run, and the narrator gives away every code.</summary>
internal sealed partial class NarrationCheck : IContentCheck
{
    /// <summary>
    /// Allowed as a spoken line though the story has no such id; it serves as its own key, so a
    /// command may wait for it.
    /// </summary>
    private const string EmptyLine = "##";

    public IEnumerable<string> Problems(MuseumFolder museum) =>
        ScriptBlock
            .AllOf(museum.Story)
            .SelectMany(block => Problems(museum.Story, block))
            .Concat(museum.Story.Stages.SelectMany(stage => CodeProblems(museum.Story, stage)));

    private static IEnumerable<string> Problems(Story story, ScriptBlock block)
    {
        if (!BlockName().IsMatch(block.Name))
            yield return $"{block}: the name has an unknown modifier, base name or argument.";

        foreach (var id in block.Spoken.Where(id => id != EmptyLine && story.KeysOf(id).Count == 0))
            yield return $"{block}: there is no line {id}.";

        // An id may stand for several keys, and a command may wait for any of them.
        var keys = block.Spoken.SelectMany(id => id == EmptyLine ? [id] : story.KeysOf(id)).ToHashSet();
        foreach (var command in block.Commands.Where(command => !keys.Contains(command.Trigger)))
            yield return $"{block}: \"{command.Name}\" waits for {command.Trigger}, which the block never says.";
    }

    /// <summary>The numbers that are said when the puzzle appears must spell its answer, in order.</summary>
    private static IEnumerable<string> CodeProblems(Story story, StageScript stage)
    {
        if (stage.Puzzle?.Answer is not { } answer)
            return [];
        // Contains, not equality, because block names may carry modifiers and arguments around the
        // base name.
        var clues = ScriptBlock
            .Of(stage.Name, stage.Blocks)
            .Where(block => block.Name.Contains("puzzleFound"))
            .SelectMany(block => block.Spoken.SelectMany(story.KeysOf))
            .Select(key => story.Lines[key]);
        // Texts that say "room 4" and then "7 steps" spell "47". A clue without a text in some
        // language adds no digits, so the gap shows up as a wrong code.
        return from language in Story.Languages
            let digits = string.Concat(
                clues.SelectMany(clue => clue.GetValueOrDefault(language, "").Where(char.IsAsciiDigit))
            )
            where digits != answer
            select $"{stage.Name}: the answer is {answer}, but the \"{language}\" clues spell \"{digits}\".";
    }

    /// <summary>
    /// Any number of conditions, one base name, then any number of arguments:
    /// "?[museum]hint;NoStore" passes, "hint2" does not. The option makes the pattern's line breaks
    /// and indents count for nothing.
    /// </summary>
    [GeneratedRegex(
        """
            ^(\?\[(museum|online|prePuzzle|puzzleSearch|puzzle)\])*
            (beforeInventory|briefing|present|start|hint|searchPuzzleEnter|puzzleFound|prePuzzleMarkFound|complete|completeOnMap|secondStep)
            (;(NoStore|StoreHint|StoreStart|ClearAll|StopDialoguePlaying|NoAcceptIskinClick))*$
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex BlockName();
}
