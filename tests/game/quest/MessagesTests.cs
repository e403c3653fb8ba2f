/*
 * Checks how a message block is chosen by the active modifiers, in what order modifier
 * combinations are tried, and how a message line is parsed. The modifiers are static, so the first
 * test clears them before adding its own. Parsing either returns a message or returns null and
 * logs one error.
 */
namespace Tarvelle.Game.Tests;

public sealed class MessagesTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The order of modifiers within a name and anything after the semicolon do not affect the
    /// match. Of two blocks with the same modifiers the later wins, and hints is not taken for
    /// hint.
    /// </summary>
    [Theory]
    [InlineData("", "?a?bhint ?ahint hint", "hint")]
    [InlineData("?a ?b", "?b?ahint;NoStore ?ahint hint", "?b?ahint;NoStore")]
    [InlineData("?a ?b", "hint ?chint ?a?chint", "hint")]
    [InlineData("?b ?a", "?bhint ?ahint", "?bhint")]
    [InlineData("?a", "hint;first hint;second", "hint;second")]
    [InlineData("?a", "start ?ahints", null)]
    public void The_block_with_the_most_active_modifiers_wins(string active, string names, string? expected)
    {
        // A leftover ?c would make ?a?chint win in the third row, so this shows that clearing
        // works.
        MessagesBlock.AddModifier("?c");
        MessagesBlock.ClearModifiers();
        foreach (var modifier in active.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            MessagesBlock.AddModifier(modifier);
        var host = new Host("Quest1", names.Split(' ').Select(name => new MessagesBlock { name = name }));

        Assert.Equal(expected, MessagesBlock.FindMessageBlock(host, "hint")?.name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("abc")]
    [InlineData("abcde")]
    public void Combinations_come_in_the_order_of_counting_through_every_number(string letters)
    {
        // The empty string is the last digit and stands for no letter, so shorter combinations
        // come up as well.
        string[] options = [.. letters.Select(letter => $"{letter}"), ""];
        IEnumerable<IEnumerable<string>> numbers =
        [
            [],
        ];
        foreach (var _ in options)
            numbers = numbers.SelectMany(number => options.Select(number.Append));
        // Repeated letters collapse and only the first appearance of a key counts. For the letters
        // a and b the order is a, ab, ba, b.
        var counted = numbers.Select(number => string.Concat(number.Distinct())).Where(key => key != "").Distinct();

        Assert.Equal(counted, ModifierCombinations.Of(options[..^1]).Keys);
    }

    /// <summary>
    /// Without a length block the length is 5. The block counts only at the start of the line:
    /// after a condition, [l=2] is plain text.
    /// </summary>
    [Theory]
    [InlineData("[l=3.5]?m?O*before_x show", 3.5, "mO", "*before_x show", true)]
    [InlineData("##A001", 5, "", "##A001", false)]
    [InlineData("?m", 5, "m", "", false)]
    [InlineData("?m[l=2]a", 5, "m", "[l=2]a", false)]
    public void A_line_is_a_length_then_conditions_then_text(
        string line,
        float length,
        string conditions,
        string text,
        bool isCommand
    )
    {
        var parsed = GameMessageRuntime.ParseString(line)!;

        // A command keeps its star and equals the whole text; for other lines it is null.
        Assert.Equal((length, text, isCommand ? text : null), (parsed.suggestedAudioLen, parsed.text, parsed.command));
        Assert.Equal(conditions, string.Concat(parsed.conditions.Select(each => each.contion)));
    }

    /// <summary>
    /// Infinity is refused as a length, although .NET can parse it as a float.
    /// </summary>
    [Theory]
    [InlineData("[", ". block \"[\", unexpected end of string")]
    [InlineData("[x=2]", "")]
    [InlineData("[l", ". audio len block, expected \"=\"")]
    [InlineData("[l=2", ". audio len block, expected \"]\".")]
    [InlineData("[l=]", ". audio len block, float expected \"]\".")]
    [InlineData("[l=Infinity]", ". audio len block, float expected \"]\".")]
    [InlineData("?[museum]", ".#2")]
    [InlineData("?m?", "")]
    public void A_malformed_line_is_logged(string line, string ending)
    {
        Assert.Null(GameMessageRuntime.ParseString(line));
        Assert.Equal($"Error: Can't parse message [{line}]{ending}", Assert.Single(run.Errors));
    }

    private sealed record Host(string MessagesPath, IEnumerable<MessagesBlock> Messages) : IMessagesHost;
}
