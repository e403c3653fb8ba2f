/*
 * Plays its messages on the narrator's panel when the button's click sends the name of its handler
 * method.
 */
namespace Tarvelle.Game;

/// <summary>Beside a <see cref="QuestStageButton"/>: has the narrator speak when it is clicked.</summary>
public sealed class StageButtonClickPlayAIPanelMessage : Behaviour, IMessagesHostBase
{
    public AIPanelUI aIPanelUI = null!;
    public GameMessage[] playOnClick = [];
    public bool stopPreviousDialogue = true;

    public string MessagesPath => SceneObject.GetPathInScene();

    public void StageButtonClick(QuestStageButton sender)
    {
        // Returns before the stop below, so a button without messages does not cut off dialogue
        // already playing.
        if (playOnClick is not { Length: > 0 })
            return;
        if (stopPreviousDialogue)
            aIPanelUI.StopDialoguePlaying(true);
        aIPanelUI.PlayMessages(playOnClick, this);
    }
}
