namespace Tarvelle.Game;

/// <summary>A node of the progress tree.</summary>
public class TreeNode : Behaviour
{
    public Label? title;
    public Image? icon;
}

/// <summary>A node whose backdrop turns slowly, from an angle of its own.</summary>
public sealed class TreeCompactNode : TreeNode
{
    public Image back = null!;

    /// <summary>In degrees a second.</summary>
    public float rotateSpeed;

    protected override void OnEnabled()
    {
        if (rotateSpeed != 0)
            Turn(Chance.Range(0, 180));
    }

    protected override void OnFrame() => Turn(Clock.FrameTime * rotateSpeed);

    private void Turn(float degrees) => back.Transform.Turn(new(0, 0, degrees));
}
