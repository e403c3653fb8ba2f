using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>Shows one page of a canvas at a time.</summary>
public sealed class Menu_Manager_Rk : Behaviour
{
    public List<FadeGroup> List_GroupCanvas = [];

    /// <summary>Set while a switch runs, so that a page that wakes can't start another.</summary>
    private bool b_Coutine;

    public int CurrentPage { get; private set; }

    /// <summary>The last switch started.</summary>
    public Routine? Coroutine { get; private set; }

    public void GoToOtherPageWithHisNumber(int newCanvasNumber) => GoToOtherPage(List_GroupCanvas[newCanvasNumber]);

    public void GoToOtherPage(FadeGroup newCanvas)
    {
        if (b_Coutine)
            return;
        var steps = MoveToPosition(List_GroupCanvas[CurrentPage], newCanvas);
        if (List_GroupCanvas.IndexOf(newCanvas) is var number and >= 0)
            CurrentPage = number;
        Coroutine = StartRoutine(steps);
    }

    /// <summary>Switches in its first step; there is no fade.</summary>
    public IEnumerator MoveToPosition(FadeGroup G_canvas_01, FadeGroup G_canvas_02)
    {
        b_Coutine = true;
        Show(G_canvas_01, false);
        Show(G_canvas_02, true);
        b_Coutine = false;
        yield return null;
    }

    public void DeactivateCLueMode() => RV_GlobalPuzzleManager_Rk.instance?.b_IsClueActivated = false;

    protected override void OnWake() =>
        CurrentPage = Math.Max(0, List_GroupCanvas.FindIndex(page => page.SceneObject.ActiveSelf));

    private static void Show(FadeGroup page, bool shown)
    {
        page.Interactable = page.CatchesPointer = shown;
        page.Alpha = shown ? 1 : 0;
        page.SceneObject.SetActive(shown);
    }
}
