namespace Tarvelle.Game.Puzzles;

/// <summary>Lets a scene's toggle switch the gizmos, which go off again with the scene.</summary>
public sealed class GizmoSwitch : Component
{
    public void Show(bool shown) => GizmoPen.Enabled = shown;

    protected override void OnDestroyed() => Show(false);
}
