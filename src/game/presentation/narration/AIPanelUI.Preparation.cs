/*
 * Turns written lines into the runtime items that playback steps through. The overloads that
 * return a block walk its lines or messages and pass each to the static method, which recognises
 * commands, single keys and key groups. Conditions are not applied here: every item is stored, and
 * PreparedMessage.Build later filters them with IsShouldProcessMessage and separates commands with
 * IsCommand, so one prepared block can be built again after the work mode changes.
 */
using System.Diagnostics.CodeAnalysis;
using static Tarvelle.Game.GameMessageRuntime;

namespace Tarvelle.Game;

public sealed partial class AIPanelUI
{
    /// <summary>A line that shows and says nothing; commands can hang on it.</summary>
    private const string EmptyLine = "##";

    /// <summary>
    /// Appends the items of one line: one item, or one for each member of its key group. A line that the parser
    /// rejects gives none.
    /// </summary>
    public static void PrepareMessages(
        Localization localization,
        string text,
        float len,
        List<GameMessageRuntime> result,
        string? msgBlockName,
        ParseData? pmd
    )
    {
        if ((pmd ?? ParseString(text)) is not { } parsed)
            return;

        // Tested before any key lookup. A command keeps its whole raw line as text because
        // NarratorCommand parses that text again when it runs.
        if (IsCommand(parsed) || parsed.text == EmptyLine)
        {
            result.Add(Item(text, text));
        }
        else if (localization.CanLocalize(parsed.text))
        {
            // The text is only the key, which playback localizes, while the uid comes from the
            // whole line.
            result.Add(Item(parsed.text, text));
        }
        else if (KeyGroup.Members(localization, parsed.text) is { Count: > 0 } keys)
        {
            result.AddRange(Link(keys.ConvertAll(key => Item(key, key))));
        }
        else
        {
            result.Add(Item(parsed.text, parsed.text));
            Log.Warning($"unexpected. message preparation to group converted to only one item [{text}]");
        }

        // Each item starts as the last of its own group, so a lone line also waits out its
        // recording; Link corrects the flag for real groups.
        GameMessageRuntime Item(string itemText, string id) =>
            new()
            {
                text = itemText,
                uid = GetUID(msgBlockName, id),
                parseData = parsed,
                emptyAudioDelay = len,
                isLastGroupMessage = true,
            };
    }

    /// <summary>
    /// Block "intro" and id "##A" give "intro:##A"; without a block name the uid is just "##A".
    /// </summary>
    public static string GetUID(string? msgBlockName, string msgId) =>
        string.IsNullOrEmpty(msgBlockName) ? msgId : $"{msgBlockName}:{msgId}";

    public static bool IsCommand(ParseData parseData) => !string.IsNullOrEmpty(parseData.command);

    public static bool IsCommand(GameMessageRuntime msg) => IsCommand(msg.text);

    public static bool IsCommand(string text) => IsCommand(text, out _);

    /// <summary>
    /// The out value is also filled for a well-formed line that is no command; it is null only when
    /// parsing fails.
    /// </summary>
    public static bool IsCommand(string text, [NotNullWhen(true)] out ParseData? parseData) =>
        (parseData = ParseString(text)) is not null && IsCommand(parseData);

    /// <summary>Whether the line's conditions fit the work mode. Unknown conditions fit any.</summary>
    public static bool IsShouldProcessMessage(ParseData parseData) =>
        parseData.conditions.TrueForAll(condition =>
            condition.contion.ToLowerInvariant() switch
            {
                "m" => AppConfig.WorkMode == TQWorkModeEnum.InMuseum,
                "o" => AppConfig.WorkMode == TQWorkModeEnum.Remotely,
                _ => true,
            }
        );

    /// <summary>
    /// Items prepared separately match by equal, non-empty uid; a plain message matches only
    /// itself.
    /// </summary>
    public bool IsSameMessages(GameMessage msg1, GameMessage msg2) =>
        msg1 == msg2
        || (msg1 is GameMessageRuntime { uid: { Length: > 0 } uid } && uid == (msg2 as GameMessageRuntime)?.uid);

    public PreparedMessage PrepareMessages(MessagesBlock messagesBlock, IMessagesHostBase? host)
    {
        InjectIfNeeded();
        var prepared = new PreparedMessage { messageBlock = messagesBlock, messageHost = host };
        foreach (var line in messagesBlock.messages)
        {
            // Parsed here for the suggested length, then handed on so that the line isn't parsed
            // twice.
            if (ParseString(line) is { } pmd)
                PrepareMessages(localization, line, pmd.suggestedAudioLen, prepared.messages, messagesBlock.name, pmd);
        }
        return prepared;
    }

    public PreparedMessage PrepareMessages(IEnumerable<GameMessage> messages, IMessagesHostBase? msgHost)
    {
        var prepared = new PreparedMessage { messageHost = msgHost };
        foreach (var message in messages)
            PrepareMessages(message, prepared.messages);
        return prepared;
    }

    public void PrepareMessages(GameMessage msg, List<GameMessageRuntime> result)
    {
        InjectIfNeeded();
        // A prepared item is added as the same instance, keeping its uid and group links; its
        // subElements are not added with it.
        if (msg is GameMessageRuntime item)
            result.Add(item);
        else
            PrepareMessages(localization, msg.text, msg.emptyAudioDelay, result, "", null);
    }

    /// <summary>Makes a group of the items: the first holds the line's conditions and lists the others.</summary>
    private static List<GameMessageRuntime> Link(List<GameMessageRuntime> members)
    {
        var root = members[0];
        foreach (var member in members)
        {
            member.originalText = member.text;
            // With three members the flags are false, false, true, so the recording is waited out
            // once, after the third.
            member.isLastGroupMessage = member == members[^1];
            // Members other than the root lose their parse data; Build reads the parent's instead,
            // so a group is kept or dropped whole.
            if (member == root)
                continue;
            (member.parent, member.parseData) = (root, null);
            root.subElements.Add(member);
        }
        return members;
    }
}
