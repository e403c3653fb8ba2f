using System.Collections.Immutable;

namespace Sorvanta.Vistel.Renderers;

/// <summary>A part of a texture, in coordinates from 0 to 1 with v = 1 at the top.</summary>
[AuthoredRecord]
public record struct RectUV
{
    /// <summary>The names of the four values, in the indexer's order.</summary>
    public static readonly ImmutableArray<string> sides = ["Left", "Top", "Right", "Bottom"];

    public float left;
    public float top;
    public float right;
    public float bottom;

    public RectUV(float left, float top, float right, float bottom) =>
        (this.left, this.top, this.right, this.bottom) = (left, top, right, bottom);

    public static RectUV full => new(0, 1, 1, 0);

    public readonly float width => right - left;

    public readonly float height => top - bottom;

    public float this[int index]
    {
        readonly get =>
            index switch
            {
                0 => left,
                1 => top,
                2 => right,
                3 => bottom,
                _ => throw NoSide(index),
            };
        set =>
            this = index switch
            {
                0 => this with { left = value },
                1 => this with { top = value },
                2 => this with { right = value },
                3 => this with { bottom = value },
                _ => throw NoSide(index),
            };
    }

    /// <summary>The point at those fractions from the left and from the bottom.</summary>
    internal readonly Vector2 At(float across, float up) => new(left + width * across, bottom + height * up);

    private static ArgumentOutOfRangeException NoSide(int index) => new(nameof(index), "Index out of range (0-3)");
}
