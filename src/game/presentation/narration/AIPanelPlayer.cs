namespace Tarvelle.Game;

/// <summary>Has a narrator speak some lines while this object is shown.</summary>
public sealed class AIPanelPlayer : Behaviour, IMessagesHostBase
{
    public List<GameMessage> messages = [];
    public bool playOnEnable = true;

    /// <summary>Stops the narrator's whole dialogue, also lines that others queued.</summary>
    public bool stopOnDisable = true;

    /// <summary>When unset, the first on or below this object.</summary>
    public AIPanelUI? AIPanel;

    private bool playOnEnableInternal;
    private bool isPalying;

    public string MessagesPath => Helpers.GetPathInScene(SceneObject);

    /// <summary>On an inactive object, the lines wait until it is next enabled.</summary>
    public void Play()
    {
        if (!AIPanel.Exists())
            return;
        isPalying = true;
        playOnEnableInternal = !SceneObject.ActiveInHierarchy;
        if (!playOnEnableInternal)
            AIPanel.PlayMessages(messages, this);
    }

    protected override void OnEnabled()
    {
        AIPanel ??= GetBelow<AIPanelUI>();
        if (playOnEnable || playOnEnableInternal)
            Play();
    }

    protected override void OnDisabled()
    {
        if (stopOnDisable && isPalying)
            AIPanel.IfExists()?.StopDialoguePlaying(false);
    }
}
