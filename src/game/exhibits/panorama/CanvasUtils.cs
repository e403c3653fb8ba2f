namespace Sorvanta.Vistel;

/// <summary>Finds the parts of the interface that the viewer needs, and makes those that the scene lacks.</summary>
public static class CanvasUtils
{
    /// <summary>The first overlay, since any other canvas may be out of sight; failing that, the first of any kind.</summary>
    public static Canvas GetCanvas()
    {
        var canvases = Scene.FindAll<Canvas>();
        var canvas = canvases.Find(each => each is { IsRunning: true, IsOverlay: true }) ?? canvases.FirstOrDefault();
        if (canvas is null)
        {
            var made = new SceneObject("Canvas") { Layer = Layers.UI };
            made.Add<ReferenceSize>();
            canvas = made.Add<Canvas>();
        }
        GetEventSystem();
        return canvas;
    }

    public static PointerSystem GetEventSystem() =>
        PointerSystem.Current ?? Scene.Find<PointerSystem>() ?? new SceneObject("EventSystem").Add<PointerSystem>();

    public static float CalculateWidthOfMessage(string text, FontFace font, float fontSize) =>
        text.Where(font.Has).Sum(letter => font.Advance(letter, fontSize));
}
