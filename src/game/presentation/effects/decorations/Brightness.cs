namespace Tarvelle.Game;

/// <summary>Sets how bright one colour of its renderer's material is, for every object that shares the material.</summary>
public sealed class Brightness : Behaviour
{
    /// <summary>From 0 to 1. The hue and the saturation stay as authored.</summary>
    public float brightness;
    public string colorPropName = "_V_WIRE_Color";

    private Material? material;

    /// <summary>The authored colour at full brightness.</summary>
    private Color targetColor;

    protected override void OnFirstFrame()
    {
        material = Require<Renderer>().SharedMaterial;
        var (r, g, b, _) = material?.GetColor(colorPropName) ?? Color.White;
        var value = Math.Max(r, Math.Max(g, b));
        targetColor = value > 0 ? new(r / value, g / value, b / value) : Color.White;
    }

    protected override void OnFrame() =>
        material?.SetColor(colorPropName, targetColor * new Color(brightness, brightness, brightness));
}
