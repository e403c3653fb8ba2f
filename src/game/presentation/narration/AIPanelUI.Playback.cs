using System.Collections;

namespace Tarvelle.Game;

public sealed partial class AIPanelUI
{
    /// <summary>The seconds for which the icon is up before the card opens.</summary>
    private const float IconLead = 1.5f;

    /// <summary>The one line of a key group that is left out in remote mode; a condition can only name a whole group.</summary>
    private const string MuseumOnlyLine = "##D011.4";

    private bool _isPlaying;
    private bool aiPanelClick;

    /// <summary>A queued block that is to start at a later line than its first.</summary>
    private (PreparedMessage? Block, string Line) repeatFrom;

    /// <summary>A line has started; the argument is its key.</summary>
    public static event Action<string>? CurMsgPlaying;

    /// <summary>A line has finished, and its callback has fired; the argument is its key.</summary>
    public static event Action<string>? CurMsgPlayingAfter;

    /// <summary>The narrator owns the clip. Setting another plays it from its start.</summary>
    public NLAudioStreaming? CurrentDialogueSound
    {
        get => Voice.Clip;
        set => Voice.Clip = value;
    }

    /// <summary>Ends the line that is on show.</summary>
    public void AIPanelClick() => aiPanelClick = true;

    private void SetIsPlaying(bool playing)
    {
        _isPlaying = playing;
        robotAnimationScript?.isPaused = !playing;
        if (!playing)
            currentlyPlayingMessage = null;
    }

    private IEnumerator PlayMessagesInt(PreparedMessage first)
    {
        SetIsPlaying(true);
        var isOver = false;
        try
        {
            SetAIIconActive(true);
            yield return Wait.Until(() =>
                AIIconActivateTime >= 0 && Clock.SinceSceneLoad - AIIconActivateTime >= IconLead
            );

            SetAIPanelActive(true);
            first.ToFirstMessage();
            if (repeatFrom.Block == first)
                SkipMessagesUntil(repeatFrom.Line);
            repeatFrom = default;

            while (currentlyPlayingMessage is { CurrentMessage: { } line } block)
            {
                yield return RunCommands(block, line, NarratorCommand.Before);
                if (IsLeftOut(line))
                    LeaveOut(line);
                else
                    yield return ProcessAudioMessage(line, block);
                if (currentlyPlayingMessage is null)
                    break;
                yield return RunCommands(block, line, NarratorCommand.After);
                block.ToNextMessage();
            }
            isOver = true;
        }
        finally
        {
            // A fault in a line or a command ends the routine here too, and the next block must still be able to play.
            if (!isOver && _isPlaying)
            {
                Voice.EndDialogue();
                waitForEventName = "";
            }
            SetAIPanelActive(false);
            SetIsPlaying(false);
        }
    }

    private IEnumerator RunCommands(PreparedMessage block, GameMessageRuntime line, string stage)
    {
        foreach (var command in block.GetEventedCommands(line, stage))
            yield return ProcessCommand(command);
    }

    private static bool IsLeftOut(GameMessageRuntime line) =>
        line.originalText == MuseumOnlyLine
        && QuestManager.instance.Exists()
        && AppConfig.WorkMode == TQWorkModeEnum.Remotely;

    private void LeaveOut(GameMessageRuntime line)
    {
        Log.Info($"skip message [{line.originalText}]");
        Voice.JumpTo(GroupTiming.GetMessageTimeOffset(line) + line.calculatedDelay);
        if (line.isLastGroupMessage)
            Voice.EndDialogue();
    }

    private IEnumerator ProcessAudioMessage(GameMessageRuntime msg, PreparedMessage pmsg)
    {
        if (msg.text != EmptyLine)
        {
            yield return BeginLine(msg, pmsg);
            yield return WaitOutLine(msg);
            if (msg.isLastGroupMessage)
                yield return WaitOutRecording(msg);
        }
        currentlyPlayingMessage?.AfterMessagePlayed(msg);
        CurMsgPlayingAfter?.Invoke(msg.text);
    }

    private IEnumerator BeginLine(GameMessageRuntime line, PreparedMessage block)
    {
        if (!localization.CanLocalize(line.text))
            Log.Error($"Can't localize [{line.text}]");
        AIText.Text = localization.Localize(line.text);

        NLAudioStreaming? fetched = null;
        yield return Voice.HandleMessagePlaying(line, block, localization, clip => fetched = clip);
        CurMsgPlaying?.Invoke(line.text);
        // A listener may have stopped the dialogue.
        if (_isPlaying)
            Voice.Begin(line, fetched);
        else
            fetched?.Dispose();
    }

    private IEnumerator WaitOutLine(GameMessageRuntime line)
    {
        aiPanelClick = false;
        if (line.calculatedDelay < 0 && Voice.Clip is not null)
        {
            yield return UntilClickOrSilence();
            yield break;
        }

        var isTimed = line.calculatedDelay >= 0;
        var end = Clock.RealTime + (isTimed ? line.calculatedDelay : line.EmptyAudioDelay);
        yield return Wait.Until(() => aiPanelClick || Clock.RealTime >= end);
        var secondsLeft = (float)(end - Clock.RealTime);
        if (isTimed && secondsLeft > 0)
            Voice.SkipRestOf(line, secondsLeft);
    }

    /// <summary>Lets the recording run out after the last of its lines.</summary>
    private IEnumerator WaitOutRecording(GameMessageRuntime lastLine)
    {
        aiPanelClick = false;
        if (lastLine.totalAudioLen <= 0)
        {
            yield return UntilClickOrSilence();
        }
        else
        {
            yield return Wait.Seconds(0.25f);
            string? reason;
            while ((reason = Voice.WhyOver(lastLine.totalAudioLen, aiPanelClick)) is null)
                yield return null;
            Log.Warning(reason);
        }
        aiPanelClick = false;
        Voice.EndDialogue();
    }

    private IPending UntilClickOrSilence() => Wait.Until(() => aiPanelClick || !audioSource.IsPlaying);
}
