namespace Tarvelle.Game;

/// <summary>Something that answers to particular lines of the narrator while it is enabled.</summary>
public abstract class LineReaction : Behaviour
{
    protected override void OnEnabled() => AIPanelUI.CurMsgPlaying += OnLine;

    protected override void OnDisabled() => AIPanelUI.CurMsgPlaying -= OnLine;

    private protected abstract void OnLine(string id);
}

/// <summary>Keeps the login's panel hidden until the narrator asks for the player's name.</summary>
public sealed class WindowInStartAppear : LineReaction
{
    public SceneObject Panel = null!;

    protected override void OnFirstFrame() => Panel.SetActive(false);

    private protected override void OnLine(string id)
    {
        if (id == "##A004.3")
            Panel.SetActive(true);
    }
}

/// <summary>Brings out the inventory's counter when the narrator first presents the inventory.</summary>
public sealed class StartButtonAndInvInit : LineReaction
{
    public SceneObject Inventory = null!;

    internal static void ShowItemPanels(SceneObject? inventory)
    {
        if (inventory is not { Children: [var panel, ..] })
            return;
        foreach (var each in panel.SelfAndBelow().Where(each => each.Name == "ItemPanelNew"))
            each.SetActive(true);
    }

    private protected override void OnLine(string id)
    {
        if (id == "##B004.1")
            ShowItemPanels(Inventory);
    }
}

/// <summary>Fades the robot in, and its cake in and out again as the narrator speaks of it.</summary>
public sealed class RobotCakeChange : LineReaction
{
    public Image Robot = null!;
    public Image Robot_Cake = null!;

    /// <summary>The robot's alpha; it starts below zero for a short pause.</summary>
    private float curTimeS = -0.5f;

    /// <summary>The cake's alpha.</summary>
    private float curTimeE;
    private float cakeTarget;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The last visit may have been left while the cake was out.
        curTimeE = cakeTarget = 0;
    }

    protected override void OnFrame()
    {
        curTimeS = Maths.MoveTowards(curTimeS, 1, Clock.FrameTime);
        curTimeE = Maths.MoveTowards(curTimeE, cakeTarget, Clock.FrameTime);
        Robot.Color = Color.White with { A = Maths.Clamp01(curTimeS) };
        Robot_Cake.Color = Color.White with { A = curTimeE };
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        curTimeS = Math.Min(curTimeS, 0);
    }

    private protected override void OnLine(string id)
    {
        if (id == "##A010.3")
            cakeTarget = 1;
        else if (id == "##A010.5")
            cakeTarget = 0;
    }
}
