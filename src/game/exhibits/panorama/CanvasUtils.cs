namespace Sorvanta.Vistel;

/// <summary>Finds the parts of the interface that the viewer needs, and makes those that the scene lacks.</summary>
public static class CanvasUtils
{
    public static Canvas GetCanvas()
    {
        var canvas = Scene.Find<Canvas>();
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
