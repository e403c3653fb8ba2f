namespace Tarvelle.Game;

/// <summary>Hides other objects each time it is shown.</summary>
public sealed class HideOnEnable : Behaviour
{
    public SceneObject[] objs = [];

    protected override void OnEnabled()
    {
        foreach (var each in objs)
            each.IfExists()?.SetActive(false);
    }
}
