namespace Tarvelle.Game;

/// <summary>Ways to show and hide, for controls to call.</summary>
public sealed class ActivateScript : Behaviour
{
    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetActiveInvert(bool hidden) => SceneObject.SetActive(!hidden);

    public void SetActiveInvert(SceneObject? target) => target.IfExists()?.SetActive(!target!.ActiveSelf);
}
