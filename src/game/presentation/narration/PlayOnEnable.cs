namespace Tarvelle.Game;

/// <summary>Interrupts the narrator with some lines each time this object is shown.</summary>
public sealed class PlayOnEnable : Behaviour, IMessagesHostBase
{
    /// <summary>When unset, that of the scene's object named "AIPanel".</summary>
    public AIPanelUI? AIPanel;
    public GameMessage[] OnSafeAppear = [];

    public string MessagesPath => Helpers.GetPathInScene(SceneObject);

    protected override void OnEnabled()
    {
        AIPanel = AIPanel.IfExists() ?? Scene.Find("AIPanel")?.Get<AIPanelUI>();
        AIPanel?.StopDialoguePlaying(true);
        AIPanel?.PlayMessages(OnSafeAppear, this);
    }
}
