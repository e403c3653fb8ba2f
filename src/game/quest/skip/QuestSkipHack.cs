using System.Collections;

namespace Tarvelle.Game;

/// <summary>An element whose long press opens the skip dialog.</summary>
public sealed class QuestSkipHack : Behaviour, IPressListener
{
    public float longClickTime = 1;

    private float? downTime;
    private CurrentNode? CurNode;
    private SkipPanelButtonsFunc? SkipPanel;

    public void SkipAction() => QuestSkipHackImpl.Instance?.SkipAction();

    public IEnumerator MoveToNextQuest() => QuestSkipHackImpl.MoveToNextQuest();

    public void OnPressed(Pointer pointer) => downTime = Clock.SinceSceneLoad;

    public void OnReleased(Pointer pointer)
    {
        var wasLong = Clock.SinceSceneLoad - downTime > longClickTime;
        downTime = null;
        if (wasLong && CurNode?.CurrNode.IfExists() is not null && CurNode.Transition is not { Key: true })
            SkipPanel?.Open(SceneObject);
    }

    protected override void OnEnabled() => downTime = null;

    protected override void OnFirstFrame()
    {
        CurNode = Scene.Find("GroupMapAR")?.Get<CurrentNode>();
        SkipPanel = Scene.Find("SkipPanel")?.Get<SkipPanelButtonsFunc>();
    }
}
