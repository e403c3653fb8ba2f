namespace Tarvelle.Game;

/// <summary>Shares one recording out among the lines of a key group. A single line is a group of one.</summary>
internal sealed class GroupTiming(GameMessageRuntime root)
{
    /// <summary>Without a fitting description the lines hurry through this much of the recording; the last then stays.</summary>
    private const float GuessedShare = 0.3f;

    private readonly GameMessageRuntime[] lines = [root, .. root.subElements];

    /// <summary>The seconds into the recording at which the line starts.</summary>
    public static float GetMessageTimeOffset(GameMessageRuntime msg) =>
        msg.parent is not { } first ? 0
        : msg.filePartInfoRuntime is { } fragment ? fragment.begin
        : first.calculatedDelay + first.subElements.TakeWhile(line => line != msg).Sum(line => line.calculatedDelay);

    public void Clear()
    {
        foreach (var line in lines)
        {
            line.calculatedDelay = line.totalAudioLen = -1;
            (line.filePartInfoRuntime, line.filePartInfoRuntimeRoot) = (null, null);
        }
    }

    public bool Fits(AudioData.FileInfoRuntime description) => description.fragments.Count == lines.Length;

    /// <summary>Gives each line its fragment of the description if that fits, and else an equal share.</summary>
    public void Time(AudioData.FileInfoRuntime? description, float recordingSeconds)
    {
        if (description is null || !Fits(description))
        {
            SetDefaultDelays(GuessedShare * recordingSeconds);
            return;
        }

        foreach (var (line, fragment) in lines.Zip(description.fragments))
        {
            (line.filePartInfoRuntime, line.filePartInfoRuntimeRoot) = (fragment, description);
            line.calculatedDelay = line == root ? fragment.end : fragment.end - fragment.begin;
        }
        lines[^1].totalAudioLen = lines.Sum(line => line.calculatedDelay);
    }

    /// <summary>Shares that many seconds out evenly. The group's end then waits for the recording to stop.</summary>
    public void SetDefaultDelays(float acLen)
    {
        foreach (var line in lines)
            line.calculatedDelay = acLen / lines.Length;
    }

    /// <summary>Sets a description that doesn't fit beside the lines, for whoever has to mend one of them.</summary>
    public string Mismatch(
        string id,
        AudioData.FileInfoRuntime description,
        string? loadedFrom,
        AIPanelUI.PreparedMessage block,
        Localization localization
    )
    {
        string[] report =
        [
            $"Audio data miss match [{id}]. blocks [json {description.fragments.Count}/msg quie {lines.Length}]",
            $"Audio data loaded from {loadedFrom}",
            $"Referenced from [{block.messageHost?.MessagesPath}], msg block [{block.messageBlock}]:",
            "",
            "Dumping json:",
            .. description.fragments.Select((part, index) => $"{index}\t{part.id}\t{string.Join(' ', part.lines)}"),
            "",
            "Dumping messages:",
            Row(root, 0),
            .. root.subElements.Select(Row),
            "",
        ];
        return string.Join("\r\n", report);

        string Row(GameMessageRuntime line, int index) => $"{index}\t{line.text}\t{localization.Localize(line.text)}";
    }
}
