namespace Tarvelle.Engine;

/// <summary>
/// Scales the canvas on its object so that an area of this size is always wholly visible. The canvas is wider or
/// taller than that in a window of another shape. Without one, a canvas unit is a pixel.
/// </summary>
public sealed class ReferenceSize : Component
{
    public Vector2 Size = new(1280, 720);

    /// <summary>Which side of the screen sets the scale at present: 0 for its width, 1 for its height.</summary>
    public float Match => Screen.Width / Size.X < Screen.Height / Size.Y ? 0 : 1;

    internal float ScaleFor(Vector2 pixels) => Math.Min(pixels.X / Size.X, pixels.Y / Size.Y);
}
