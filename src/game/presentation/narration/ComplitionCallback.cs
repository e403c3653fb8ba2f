namespace Tarvelle.Game;

/// <summary>Something that waits for a narrator line to finish.</summary>
public interface IComplitionCallback
{
    /// <summary>False when it has fired already.</summary>
    bool FireEvent(bool isAborted);

    bool IsTargetMessage(GameMessageRuntime msg);
}

internal sealed class ComplitionCallback(
    AIPanelUI.PreparedMessage host,
    GameMessageRuntime target,
    Action<IComplitionCallback, bool>? callback
) : IComplitionCallback
{
    private bool isFired;

    public bool FireEvent(bool isAborted)
    {
        if (isFired)
            return false;
        isFired = true;
        callback?.Invoke(this, isAborted);
        return true;
    }

    /// <summary>The target itself, or another preparation of the same member of a key group.</summary>
    public bool IsTargetMessage(GameMessageRuntime msg)
    {
        if (msg == target)
            return true;
        if (string.IsNullOrEmpty(target.originalText) || msg.originalText != target.originalText)
            return false;
        Log.Warning($"Accept event by original text ! [message: {host}], arg:[{target}]");
        return true;
    }
}

/// <summary>A one-time callback about a line as it was authored, for callers that fire it themselves.</summary>
public sealed class MessageCallback(
    AIPanelUI.PreparedMessage pmsg,
    GameMessage message,
    Action<MessageCallback, bool>? callback
)
{
    public AIPanelUI.PreparedMessage pmsg { get; } = pmsg;

    public GameMessage message { get; } = message;

    public bool isFired { get; private set; }

    public void FireEvent(bool isAborted)
    {
        if (isFired)
            return;
        isFired = true;
        callback?.Invoke(this, isAborted);
    }
}
