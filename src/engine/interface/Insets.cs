/*
 * Holds the margins that Rectangle.Stretch turns into a box's size and offset.
 */
namespace Tarvelle.Engine;

/// <summary>Distances inwards from the four sides of a rectangle.</summary>
[AuthoredRecord]
public record struct Insets(
    [property: Authored] float Left,
    [property: Authored] float Top,
    [property: Authored] float Right,
    [property: Authored] float Bottom
)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float sides, float topAndBottom)
        : this(sides, topAndBottom, sides, topAndBottom) { }

    /// <summary>
    /// Y grows upwards, so the low corner pairs Left with Bottom, not Top.
    /// </summary>
    internal readonly Vector2 Min => new(Left, Bottom);

    internal readonly Vector2 Total => new(Left + Right, Top + Bottom);
}
