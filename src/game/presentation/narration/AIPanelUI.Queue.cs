namespace Tarvelle.Game;

public sealed partial class AIPanelUI
{
    private readonly Queue<PreparedMessage> messagesPlaybackQueue = [];
    private PreparedMessage? _messagesToPlay;

    /// <summary>A dialogue was stopped, so lines that were due will not come.</summary>
    public static event Action? OnMessagesClear;

    /// <summary>Setting another block aborts the old one's callbacks.</summary>
    public PreparedMessage? currentlyPlayingMessage
    {
        get => _messagesToPlay;
        set
        {
            var old = _messagesToPlay;
            _messagesToPlay = value;
            if (old != value)
                old?.AbortCallbacks();
        }
    }

    /// <summary>A block is playing or waiting to.</summary>
    public bool IsBusy => currentlyPlayingMessage is not null || messagesPlaybackQueue.Count > 0;

    /// <summary>Queues the block behind those that are playing or waiting.</summary>
    public void PlayMessages(PreparedMessage? pmsg)
    {
        if (pmsg is null)
            return;
        messagesPlaybackQueue.Enqueue(pmsg);
        Log.Info($"Play Messages Queue: {pmsg}");
    }

    public void PlayMessages(IEnumerable<GameMessage> messages, IMessagesHostBase? host) =>
        PlayMessages(PrepareMessages(messages, host));

    /// <summary>Queues the block and stores it, as its arguments (<see cref="MessageBlockNameModifiers"/>) say.</summary>
    public void PlayMessages(MessagesBlock? messagesBlock, IMessagesHostBase? msgHost, StoreName store)
    {
        if (messagesBlock is null)
            return;
        var block = PrepareMessages(messagesBlock, msgHost);
        if (block.HasArgument(MessageBlockNameModifiers.ClearAll))
            ClearAllMessages();
        if (block.HasArgument(MessageBlockNameModifiers.StopDialoguePlaying))
            StopDialoguePlaying(false);
        if (!block.HasArgument(MessageBlockNameModifiers.NoStore))
            StoreMessages(block, store);
        if (block.HasArgument(MessageBlockNameModifiers.StoreHint))
            StoreMessages(block, StoreName.Hint);
        if (block.HasArgument(MessageBlockNameModifiers.StoreStart))
            StoreMessages(block, StoreName.Start);
        PlayMessages(block);
    }

    /// <summary>Silences the narrator at once and drops its queue. The stores and the icon stay as they are.</summary>
    /// <param name="allowCallCallbacks">Has no effect: pending callbacks always fire, as aborted.</param>
    public void StopDialoguePlaying(bool allowCallCallbacks)
    {
        StopAllRoutines();
        (waitForEventName, repeatFrom) = ("", default);
        Voice.EndDialogue();
        FlushPlayingAndQueue();
        OnMessagesClear?.Invoke();
        Voice.Release();
        SetAIPanelActive(false);
        SetIsPlaying(false);
        AIText.Text = "";
    }

    /// <summary>Also drops whatever was queued in answer to the stop.</summary>
    public void Reset()
    {
        StopDialoguePlaying(false);
        FlushPlayingAndQueue();
    }

    private void FlushPlayingAndQueue()
    {
        currentlyPlayingMessage = null;
        while (messagesPlaybackQueue.TryDequeue(out var block))
            block.AbortCallbacks();
    }

    private void StartNextBlock()
    {
        if (_isPlaying)
            return;
        if (messagesPlaybackQueue.TryDequeue(out var next))
            PlayMessagesImpl(next);
        if (currentlyPlayingMessage is { messages.Count: > 0 } block)
            StartRoutine(PlayMessagesInt(block));
    }

    private void PlayMessagesImpl(PreparedMessage pmsg)
    {
        if (pmsg.messages.Count == 0)
            return;
        if (!pmsg.HasArgument(MessageBlockNameModifiers.NoStore))
            lastMessages = pmsg;
        Log.Info($"Play Messages Impl: {pmsg}");
        currentlyPlayingMessage = pmsg;
        pmsg.Build();
    }
}
