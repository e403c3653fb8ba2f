namespace Tarvelle.Engine;

/// <summary>Where and how a visual appears on its canvas, with all that is above it taken into account.</summary>
/// <param name="ToPixels">From the object's own space to the canvas's pixels.</param>
/// <param name="Clip">In the canvas's pixels.</param>
/// <param name="OnScreenGrid">The canvas's pixels are the screen's, so it pays to line things up with them.</param>
internal readonly record struct Placement(Matrix3x2 ToPixels, Clipping? Clip, float Alpha, bool OnScreenGrid)
{
    /// <summary>The screen's pixels for each of the canvas's.</summary>
    public float Density { get; init; } = 1;

    /// <summary>The screen's pixels for each unit of the object's own space.</summary>
    public float Scale => new Vector2(ToPixels.M21, ToPixels.M22).Length() * Density;

    /// <summary>Neither turned nor mirrored, on a canvas that lies on the screen's pixels.</summary>
    public bool IsUpright => OnScreenGrid && ToPixels is { M11: > 0, M22: > 0, M12: 0, M21: 0 };

    /// <summary>The nearest point of the object's own space that lies on a pixel's corner, when it is upright.</summary>
    public Vector2 Snap(Vector2 point) =>
        IsUpright
            ? (Vector2.Round(Vector2.Transform(point, ToPixels)) - ToPixels.Translation)
                / new Vector2(ToPixels.M11, ToPixels.M22)
            : point;

    /// <summary>Narrows the clip to a box of the object's own space. A shape replaces that of any mask further out.</summary>
    public Placement ClippedTo(Rect box, Sprite? shape = null)
    {
        var area = box.Transformed(ToPixels);
        var outer = Clip ?? new Clipping(area);
        var shared = outer.Area.Intersection(area);
        return this with { Clip = shape is null ? outer with { Area = shared } : new Clipping(shared, shape, area) };
    }
}

internal readonly record struct PlacedVisual(Visual Visual, Placement Placement, bool TakesPointer)
{
    /// <param name="pixel">In the canvas's pixels.</param>
    public bool Catches(Vector2 pixel) =>
        TakesPointer
        && Placement.Clip?.Area.Contains(pixel) != false
        && Matrix3x2.Invert(Placement.ToPixels, out var toLocal)
        && Visual.Rectangle.Bounds.Contains(Vector2.Transform(pixel, toLocal));
}
