namespace Tarvelle.Game;

public sealed partial class AIPanelUI
{
    /// <summary>A block that is ready to play. It may be played again, but its callbacks fire only the first time.</summary>
    public sealed class PreparedMessage
    {
        private readonly List<IComplitionCallback> callbacks = [];
        private int currentPlayingIndex;
        private List<GameMessageRuntime> buildedMessages = [];
        private List<GameMessageRuntime> buildedCommands = [];

        public IMessagesHostBase? messageHost { get; init; }

        /// <summary>Null when the lines came as a plain list.</summary>
        public MessagesBlock? messageBlock { get; init; }

        /// <summary>Every item, whatever its conditions; commands too.</summary>
        public List<GameMessageRuntime> messages { get; } = [];

        /// <summary>The items to speak, as of the last <see cref="Build"/>.</summary>
        public List<GameMessageRuntime> BuildedMessages => buildedMessages;

        public List<GameMessageRuntime> BuildedCommands => buildedCommands;

        public GameMessageRuntime? CurrentMessage =>
            IsHaveCurrentMessage() ? buildedMessages[currentPlayingIndex] : null;

        public bool HasArgument(string argument) => messageBlock?.GetArgs().Contains(argument) ?? false;

        /// <summary>Picks the items that fit the present work mode, and goes back to the first.</summary>
        public void Build()
        {
            var kept = messages.FindAll(item =>
                (item.parent?.parseData ?? item.parseData) is not { } parsed || IsShouldProcessMessage(parsed)
            );
            buildedCommands = kept.FindAll(IsCommand);
            buildedMessages = kept.FindAll(item => !IsCommand(item));
            ToFirstMessage();
        }

        public bool IsHaveCurrentMessage() => currentPlayingIndex < buildedMessages.Count;

        public void ToNextMessage() => currentPlayingIndex++;

        public void ToFirstMessage() => currentPlayingIndex = 0;

        /// <param name="stage"><see cref="NarratorCommand.Before"/> or <see cref="NarratorCommand.After"/>.</param>
        public List<GameMessageRuntime> GetEventedCommands(GameMessageRuntime srcMsg, string stage) =>
            buildedCommands.FindAll(command => new NarratorCommand(command.text).RunsAt(stage, srcMsg.text));

        /// <summary>The callback's flag is true when the block was dropped before that item had finished.</summary>
        public IComplitionCallback RegisterCallback(GameMessageRuntime msg, Action<IComplitionCallback, bool>? callback)
        {
            var pending = new ComplitionCallback(this, msg, callback);
            callbacks.Add(pending);
            return pending;
        }

        public bool UnRegisterCallback(IComplitionCallback callback) => callbacks.Remove(callback);

        /// <summary>Fires the first callback that waits for this item, and no other.</summary>
        public void AfterMessagePlayed(GameMessageRuntime msg)
        {
            if (callbacks.Find(callback => callback.IsTargetMessage(msg)) is { } due)
                Fire(due, isAborted: false);
        }

        public void AbortCallbacks()
        {
            while (callbacks is [var first, ..])
                Fire(first, isAborted: true);
        }

        public override string ToString() =>
            (messageBlock is null ? "" : $"{messageBlock.name}:")
            + (messageHost is null ? "" : $"[{messageHost.MessagesPath}]")
            + string.Join('>', messages);

        private void Fire(IComplitionCallback callback, bool isAborted)
        {
            callbacks.Remove(callback);
            callback.FireEvent(isAborted);
        }
    }
}
