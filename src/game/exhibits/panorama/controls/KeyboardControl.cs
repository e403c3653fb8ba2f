namespace Sorvanta.Vistel.Controls;

/// <summary>Turns the view with the arrows and zooms with plus and minus, unless a text field has the keyboard.</summary>
public sealed class KeyboardControl : SensitivityControl
{
    private static float Zoom =>
        Input.IsHeld(Key.Plus) || Input.IsHeld(Key.KeypadPlus) ? 1
        : Input.IsHeld(Key.Minus) || Input.IsHeld(Key.KeypadMinus) ? -1
        : 0;

    /// <summary>Whose selection, a text field or a button, keeps the keys to itself.</summary>
    private PointerSystem? eventSystem;

    protected override void OnFrame()
    {
        if (FreePano is not { } viewer || IsOverruled)
            return;
        eventSystem = eventSystem.IfExists() ?? CanvasUtils.GetEventSystem();
        if (eventSystem.Selected.Exists())
            return;
        var before = ViewOf(viewer);
        Steer(viewer, Input.Axis("Horizontal"), Input.Axis("Vertical"));
        ZoomIn(viewer, Zoom);
        if (ViewOf(viewer) != before)
            RaiseInput();
    }
}
