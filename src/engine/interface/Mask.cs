namespace Tarvelle.Engine;

/// <summary>Cuts off whatever is drawn or hit below its object at the sides of its rectangle, taken upright.</summary>
public sealed class Mask : Element
{
    /// <summary>A sprite, stretched over the rectangle, whose alpha cuts the drawing further.</summary>
    public Sprite? Shape;
}
