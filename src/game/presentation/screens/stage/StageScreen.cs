namespace Tarvelle.Game;

/// <summary>What the search and the found screen share: the stage in hand, and the countdown to offering its skip.</summary>
public abstract class StageScreen : Behaviour
{
    /// <summary>Holds the stages' content; found by its name if unset.</summary>
    public SceneObject? QS;
    public CurrentNode CurNode = null!;
    public SkipByMinutes? TimerSkip;

    private protected const string StagesName = "QuestStages";

    private protected static QuestStage? Stage => QuestManager.instance.IfExists()?.CurrentActiveStage;

    private protected IEnumerable<SceneObject> ShownNodes =>
        (QS = QS.IfExists() ?? Scene.Find(StagesName))?.Children.Where(node => node.ActiveSelf) ?? [];

    /// <summary>Counts down a time that is still running. True in the frame in which it runs out.</summary>
    private protected static bool RunsOut(ref float seconds) => seconds > 0 && (seconds -= Clock.FrameTime) <= 0;

    protected override void OnEnabled() => TimerSkip?.StopTimer();

    protected override void OnDisabled() => TimerSkip?.StopTimer();

    /// <summary>Makes the node the current one, unless there is one that has no puzzle to follow its search.</summary>
    private protected bool TakeUp(SceneObject node, bool isPuzzle)
    {
        if (CurNode.CurrNode.IfExists() is not null && CurNode.Transition is not { ArAndPuzzle: true })
            return false;
        CurNode.CurrNode = node;
        CurNode.Puzzle = isPuzzle;
        CurNode.SkipComplete = QuestStage.ContentPart<QuestStageEvents>(node) is { SkipComplete: true };
        return true;
    }
}
