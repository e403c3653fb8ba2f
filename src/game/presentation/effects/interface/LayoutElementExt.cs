namespace Tarvelle.Game;

/// <summary>Makes its layout item as tall as the screen, in the units of the interface's canvas.</summary>
public sealed class LayoutElementExt : Behaviour
{
    public const string CanvasName = "CanvasUI";

    protected override void OnEnabled()
    {
        if (Scene.Find(CanvasName)?.Get<ReferenceSize>() is not { } reference)
            return;
        var scale = Maths.Lerp(Screen.Width / reference.Size.X, Screen.Height / reference.Size.Y, reference.Match);
        Require<LayoutItem>().PreferredHeight = Screen.Height / scale;
    }
}
