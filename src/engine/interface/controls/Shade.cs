namespace Tarvelle.Engine;

/// <summary>How a control's state changes the colour of its face. The amounts run from 0 to 1.</summary>
internal readonly record struct Shade(float Hover, float Press, Color Tint)
{
    public static Shade None => new(0, 0, Color.White);

    public Color Apply(Color color)
    {
        var white = Color.White with { A = color.A };
        var black = Color.Black with { A = color.A };
        // Hover lights a face up, unless it is too light for that to show.
        var isLight = 0.3f * color.R + 0.6f * color.G + 0.1f * color.B > 0.8f;
        var hovered = isLight ? Color.Lerp(color, black, 0.08f * Hover) : Color.Lerp(color, white, 0.16f * Hover);
        return Color.Lerp(hovered, Color.Lerp(color, black, 0.22f), Press) * Tint;
    }
}
