namespace Tarvelle.Game;

/// <summary>Gives one visual's opacity to every visual on and below this object.</summary>
public sealed class SyncChildAlphaUI : Behaviour
{
    public Visual sourceColor = null!;

    private List<Visual> graphics = [];
    private float oldAlpha = -1;

    protected override void OnEnabled()
    {
        graphics = GetAllBelow<Visual>();
        OnLateFrame();
    }

    // Late, so that it follows a clip within the same frame.
    protected override void OnLateFrame()
    {
        if (sourceColor.Alpha == oldAlpha)
            return;
        oldAlpha = sourceColor.Alpha;
        foreach (var graphic in graphics)
            graphic.Alpha = oldAlpha;
    }
}
