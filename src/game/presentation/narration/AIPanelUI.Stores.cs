namespace Tarvelle.Game;

public sealed partial class AIPanelUI
{
    private readonly List<PreparedMessage> hintMessages = [];
    private PreparedMessage? startMessages;
    private PreparedMessage? lastMessages;
    private int hintPlayedIdx;
    private float hintLastPlayedTime;

    public enum StoreName
    {
        Undefined,

        /// <summary>The opening lines of the present task.</summary>
        Start,
        Hint,

        /// <summary>The block that was played last.</summary>
        Last,
    }

    /// <summary>What a tap on the icon does.</summary>
    public enum Mode
    {
        /// <summary>It plays the last block again.</summary>
        Standart,

        /// <summary>It goes round the hints and the start block; and a hint that is long due comes by itself.</summary>
        Puzzle,
    }

    public Mode AIMode
    {
        get;
        set
        {
            if (field != value)
                (field, hintPlayedIdx, hintLastPlayedTime) = (value, 0, Clock.SinceSceneLoad);
        }
    }

    private bool _skipIconClick;

    /// <summary>Taps on the icon are ignored while this is set.</summary>
    public bool skipIconClick
    {
        get => _skipIconClick;
        set => _skipIconClick = value;
    }

    private bool IgnoresIcon =>
        skipIconClick
        || AnimationFakePuzzle.IsWorking
        || currentlyPlayingMessage?.HasArgument(MessageBlockNameModifiers.NoAcceptIskinClick) == true;

    public void StoreMessages(MessagesBlock? messagesBlock, StoreName store, IMessagesHostBase? msgHost) =>
        StoreMessages(messagesBlock is null ? null : PrepareMessages(messagesBlock, msgHost), store);

    /// <summary>Replaces what the store holds; null empties it.</summary>
    public void StoreMessages(PreparedMessage? preparedMessage, StoreName store)
    {
        switch (store)
        {
            case StoreName.Start:
                startMessages = preparedMessage;
                break;
            case StoreName.Last:
                lastMessages = preparedMessage;
                break;
            case StoreName.Hint:
                ReplaceHints(preparedMessage is null ? [] : [preparedMessage]);
                Log.Info("Storing hint messages in old behavior.");
                break;
            default:
                Log.Warning($"Unsupported store operation [{store}]");
                break;
        }
    }

    /// <summary>Makes each line of the block a hint of its own.</summary>
    public void StoreHintMessages(MessagesBlock? messagesBlock, IMessagesHostBase? msgHost) =>
        ReplaceHints(
            messagesBlock?.messages.Select(
                (line, index) =>
                    PrepareMessages(
                        new MessagesBlock { name = $"{messagesBlock.name}_[{index}]", messages = [line] },
                        msgHost
                    )
            )
                ?? []
        );

    public void PlayStartMessages(PreparedMessage? pmsg)
    {
        startMessages = pmsg;
        PlayMessages(pmsg);
    }

    public void PlayStartMessages(IEnumerable<GameMessage> messages, IMessagesHostBase? msgHost) =>
        PlayStartMessages(PrepareMessages(messages, msgHost));

    /// <summary>Also goes back to <see cref="Mode.Standart"/>.</summary>
    public void ClearHintMessages()
    {
        AIMode = Mode.Standart;
        hintMessages.Clear();
    }

    public void ClearStartAndLastMessages() => startMessages = lastMessages = null;

    public void ClearAllMessages()
    {
        ClearHintMessages();
        ClearStartAndLastMessages();
    }

    /// <summary>Queues the next hint, or the first again after the last.</summary>
    public void PlayHintMessage()
    {
        if (hintMessages.Count == 0)
            return;
        if (hintPlayedIdx >= hintMessages.Count)
            hintPlayedIdx = 0;
        PlayMessages(hintMessages[hintPlayedIdx++]);
    }

    public void AIIconClick()
    {
        if (IgnoresIcon)
            return;
        if (waitForEventName != "")
            shouldResetWaitCmd = true;
        else if (AIMode == Mode.Puzzle)
            InterruptWith(TakeStartBlockIfDue());
        else if (lastMessages is not null || hintMessages.Count > 0)
            InterruptWith(lastMessages);
    }

    /// <summary>The start block has its turn after the last hint.</summary>
    private PreparedMessage? TakeStartBlockIfDue()
    {
        hintLastPlayedTime = Clock.SinceSceneLoad;
        if (hintPlayedIdx < hintMessages.Count)
            return null;
        hintPlayedIdx = 0;
        return startMessages is { messages.Count: > 0 } ? startMessages : null;
    }

    /// <summary>Plays the block in place of the dialogue; without one, the next hint.</summary>
    private void InterruptWith(PreparedMessage? block)
    {
        StopDialoguePlaying(false);
        if (block is null)
            PlayHintMessage();
        else
            PlayMessages(block);
    }

    private void OfferHintWhenDue()
    {
        var isDue = Clock.SinceSceneLoad - hintLastPlayedTime > CommonConstant.hintTimer;
        if (isDue && AIMode == Mode.Puzzle && hintMessages.Count > 0)
            AIIconClick();
    }

    private void ReplaceHints(IEnumerable<PreparedMessage> hints)
    {
        hintMessages.Clear();
        hintMessages.AddRange(hints);
        hintLastPlayedTime = Clock.SinceSceneLoad;
    }
}
