namespace Tarvelle.Game;

/// <summary>The skip dialog, which is this object's first child. Finding the exhibit closes it.</summary>
public sealed class SkipPanelButtonsFunc : Behaviour
{
    /// <summary>The object whose <see cref="QuestSkipHack"/> opened the dialog.</summary>
    public SceneObject? ActionObj;

    /// <summary>Stands in for <see cref="ActionObj"/> when the dialog was opened some other way.</summary>
    public SceneObject? SkipOBJ;

    private SceneObject Dialog => SceneObject.Children[0];

    public void Open(SceneObject from)
    {
        SetObjActionFrom(from);
        Dialog.SetActive(true);
    }

    public void SetObjActionFrom(SceneObject obj) => ActionObj = obj;

    public void SkipAction()
    {
        ActionObj = ActionObj.IfExists() ?? SkipOBJ;
        ActionObj?.Get<QuestSkipHack>()?.SkipAction();
        UnskipAction();
    }

    public void UnskipAction() => Dialog.SetActive(false);

    protected override void OnEnabled()
    {
        NodeImageTracker.OnArCameraTrackSuccess += OnMarkerSeen;
        NodeImageTracker.OnVirtualMarkFound += OnVirtualMarkFound;
    }

    protected override void OnDisabled()
    {
        NodeImageTracker.OnArCameraTrackSuccess -= OnMarkerSeen;
        NodeImageTracker.OnVirtualMarkFound -= OnVirtualMarkFound;
    }

    private void OnMarkerSeen(string name, Matrix4x4 pose)
    {
        // A puzzle that stands on its marker is seen in every frame, and could otherwise never be skipped.
        if (QuestManager.instance.IfExists()?.questFSM.CurrentState != QuestFSM.State.PuzzleFound)
            UnskipAction();
    }

    private void OnVirtualMarkFound(NodeImageTracker tracker, string name, QuestStage.CompliteReason reason) =>
        UnskipAction();
}
