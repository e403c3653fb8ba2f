using System.Collections;

namespace Tarvelle.Game;

/// <summary>A scrolling panel for a tree of progress, whose nodes are authored in its content.</summary>
public sealed class TreeUI : VeskBehaviourInject
{
    /// <summary>The height that <see cref="CenterToItem"/> takes the content to have.</summary>
    private const float ContentHeight = 1000;

    // Authored with the panel. Its nodes are laid out in its content, so the code reads only the scroll view and the
    // quest manager.
    public Template? treeNodePrefab;
    public Rectangle? treeParent;
    public ScrollView? scrollRect;
    public QuestManager? questManager;
    public InfoPanelUI? infoPanelUI;
    public Button? clearProgress;
    public Color inactive = new(0.5f, 0.5f, 0.5f);
    public Color active = new(0, 0, 1);
    public Color complete = new(0, 1, 0);

    // Filled when the panel wakes, as it is for every injected screen; the tree's own code has no text to translate.
#pragma warning disable CS0414
    [Inject]
    private readonly Localization localization = null!;
#pragma warning restore CS0414

    /// <summary>Objects that last only until the panel is hidden.</summary>
    public List<SceneObject> created { get; } = [];

    private Rectangle? m_Rect;

    public Rectangle rectTransform => m_Rect ??= Require<Rectangle>();

    public void ScrollToItem(Rectangle obj) => StartRoutine(AfterLayout(() => CenterToItem(obj)));

    public void ScrollToValue(float pos) => StartRoutine(AfterLayout(() => scrollRect?.Position = new(0, pos)));

    public void CenterToItem(Rectangle obj)
    {
        if (scrollRect is not { Content.SceneObject.Children.Count: > 0 and var count })
            return;
        var depth =
            scrollRect.Rectangle.AnchorMin.Y - obj.AnchoredPosition.Y + (float)obj.SceneObject.SiblingIndex / count;
        var position = Maths.Clamp01(1 - depth / ContentHeight);
        scrollRect.VerticalPosition = position;
        Log.Info($"{position}");
    }

    /// <summary>Does nothing: the content's own layout fits it.</summary>
    public void FitContent() { }

    protected override void OnEnabled()
    {
        CamTransition.ResetCamaraPosition();
        questManager ??= QuestManager.instance;
        questManager.PauseTimer(false);
    }

    protected override void OnDisabled()
    {
        created.ForEach(node => node.DestroyNow());
        created.Clear();
    }

    private static IEnumerator AfterLayout(Action scroll)
    {
        yield return Wait.EndOfFrame;
        scroll();
    }
}
