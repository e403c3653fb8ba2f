namespace Tarvelle.Engine;

/// <summary>Something that hands over flat triangles every drawn frame. See <see cref="Drawing.Add"/>.</summary>
public interface IBatchSource
{
    /// <summary>Drawn onto the screen after all cameras. Otherwise cameras draw it among their transparent things.</summary>
    bool IsOverlay { get; }

    /// <summary>Higher is drawn later. Equal overlays go in the order they were added, other equals far to near.</summary>
    int SortingOrder { get; }

    /// <summary>From the triangles' space to the world or, for an overlay, to the screen's pixels.</summary>
    Matrix4x4 ToWorld { get; }

    bool IsSeenBy(Camera camera);

    /// <summary>Adds the triangles, back to front. Never called when nothing is being drawn.</summary>
    void Fill(TriangleBatch batch);
}

/// <summary>
/// Limits drawing to an area of the triangles' XY plane and, softly, to the alpha of a shape that is stretched over an
/// area of its own.
/// </summary>
public readonly record struct Clipping(Rect Area, Sprite? Shape = null, Rect ShapeArea = default);
