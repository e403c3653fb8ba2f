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

/// <summary>
/// Fades the robot in, and its cake in and out again as the narrator speaks of it. A later visit goes on from where
/// the fades stand: the robot is only faded in afresh after the cake has gone.
/// </summary>
public sealed class RobotCakeChange : LineReaction
{
    private const string CakeComes = "##A010.3";
    private const string CakeGoes = "##A010.5";

    public Image Robot = null!;
    public Image Robot_Cake = null!;

    /// <summary>The robot fades in.</summary>
    private bool start;

    /// <summary>The cake has begun to go.</summary>
    private bool end;

    /// <summary>The robot's alpha; it starts below zero for a short pause.</summary>
    private float curTimeS = -0.5f;

    /// <summary>The cake's alpha.</summary>
    private float curTimeE;

    /// <summary>The line that the narrator started last.</summary>
    private string MsgText = "";

    protected override void OnEnabled()
    {
        base.OnEnabled();
        start = true;
    }

    protected override void OnFrame()
    {
        if (start)
        {
            curTimeS += Clock.FrameTime;
            Robot.Color = Color.White with { A = Maths.Clamp01(curTimeS) };
            start = curTimeS <= 1;
        }
        if (MsgText == CakeComes)
        {
            curTimeE += Clock.FrameTime;
            Robot_Cake.Color = Color.White with { A = Maths.Clamp01(curTimeE) };
        }
        else if (MsgText == CakeGoes)
        {
            if (!end)
                (curTimeE, curTimeS, end) = (1, 0, true);
            curTimeE -= Clock.FrameTime;
            Robot_Cake.Color = Color.White with { A = Maths.Clamp01(curTimeE) };
        }
    }

    private protected override void OnLine(string id) => MsgText = id;
}
